namespace Praxon;

internal enum LoadingStatus { LOADING, WAIT_FOR_CLOSE, CLOSEING, ENDING }

/// <summary>The loading screens, by the names that scripts ask for them.</summary>
internal static class LoadingMode
{
    public const string Full = "full";
    public const string Role = "role";
    public const string Ship = "ship";
    public const string Mini = "mini";
    public const string Block = "block";
    public const string Login = "login";

    /// <summary>The block that may follow a full or role screen; it counts as no screen.</summary>
    public const string BlockFake = "blockFake";
}
