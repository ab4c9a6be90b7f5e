namespace Praxon;

/// <summary>One advertising unit. Its events reach a script's function as (code, unit id).</summary>
internal interface IOrviaAds
{
    void initialize(string _ID, LuaFunction? OnEvent);

    void Show();

    void Load();
}
