using Ludo.UI;

namespace Praxon;

/// <summary>Fills a dropdown from a Lua table.</summary>
[LuaBound]
public sealed class OrviaDropdown : Component
{
    public static Dropdown? dropdown;

    /// <summary>Appends the table's values to the options of <see cref="dropdown"/>.</summary>
    public static void SetOptions(LuaTable options) =>
        (dropdown ?? throw new InvalidOperationException("OrviaDropdown.dropdown is not set."))
        .AddOptions([.. options.Select(pair => OrviaLog.GetString(pair.Value))]);
}
