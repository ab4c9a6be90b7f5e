namespace Praxon.StandIns;

/// <summary>Android's build information. The game only asks whether the class is there.</summary>
public static class Build;
