namespace Praxon;

/// <summary>What the korvex SDK is told when the player enters the game.</summary>
[LuaBound]
public sealed class KXSDKLoginData(
    string? account_id, string? character_id, string? server_id, string? server_name, string? other) : OrviaSDK.ILoginData
{
    public string? account_id { get; } = account_id;

    public string? server_id { get; } = server_id;

    public string? server_name { get; } = server_name;

    public string? character_id { get; } = character_id;

    /// <summary>Further values as JSON text, passed on unread.</summary>
    public string? other { get; } = other;
}

/// <summary>The login data that goes with <see cref="OrviaSDKDummy"/>.</summary>
[LuaBound]
public sealed class DummyLoginData : OrviaSDK.ILoginData
{
    public string account_id => "123";
}
