namespace Praxon;

/// <summary>The values of <see cref="OrviaLoading.fileReloadAsk"/>, which scripts read and write as numbers.</summary>
internal static class ReloadState
{
    public const int Normal = 0;

    /// <summary>The player is being asked whether to try again; setting <see cref="Normal"/> is the answer.</summary>
    public const int Asking = 1;

    /// <summary>A reset has begun: no new requests, and running loads stop at their next step.</summary>
    public const int Resetting = 2;

    public const int DroppingQueue = 3;
}
