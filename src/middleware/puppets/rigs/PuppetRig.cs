namespace Ludo.Puppets;

/// <summary>
/// What all puppets of one character share: its parameters, its parts with their key shapes, and its pendulums.
/// </summary>
public sealed class PuppetRig : LudoObject
{
    internal PuppetRig() { }

    /// <summary>The point of the drawing that lies on the puppet's object.</summary>
    internal Vector2 Origin { get; init; }

    internal float PixelsPerUnit { get; init; }

    internal List<ParameterPlan> Parameters { get; } = [];

    /// <summary>From back to front.</summary>
    internal List<PartPlan> Parts { get; } = [];

    internal List<PendulumPlan> Pendulums { get; } = [];
}

/// <summary>Which controller moves a parameter.</summary>
public enum ParameterTag { None, Eye, Mouth }

/// <param name="Look">What looking fully to the right and fully up adds to the value.</param>
internal sealed record ParameterPlan(string Name, float Min, float Max, float Default, ParameterTag Tag, Vector2 Look);

/// <summary>
/// A picture or, without one, a joint. Its shape carries on to the parts that name it as their parent.
/// </summary>
/// <param name="Area">Where the picture lies in the drawing, and what a warp is spread over.</param>
/// <param name="Parent">An index, or -1; so is <paramref name="Clip"/>, the part outside which this one does not
/// show.</param>
internal sealed record PartPlan(
    string Name, Sprite? Picture, Rect Area, (int Columns, int Rows) Grid, Vector2 Pivot,
    int Parent, int Clip, Shape Rest, ShapeKeys[] Keys);

/// <summary>A weight on a string, whose angle in degrees is added to a parameter.</summary>
/// <param name="Push">By how many pixels each unit of a parameter moves the string's top to the right.</param>
/// <param name="Tilt">By how many degrees each unit of a parameter turns what the string hangs from.</param>
internal sealed record PendulumPlan(
    int Output, float Length, float Period, float Damping,
    (int Parameter, float Weight)[] Push, (int Parameter, float Weight)[] Tilt);
