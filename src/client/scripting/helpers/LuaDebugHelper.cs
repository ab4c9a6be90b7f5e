/*
 * Formats a Lua stack as one log message, a line per slot, with Describe choosing the text by the
 * slot's Lua type.
 */
using System.Text;

namespace Praxon;

/// <summary>Writes a Lua stack to the console, for debugging host functions.</summary>
internal static class LuaDebugHelper
{
    public static void StackDump(LuaStack l, string? tag = null)
    {
        var text = new StringBuilder($"[{tag}]total in stack {l.Top}\n");
        // Runs from the top slot down to 1; an empty stack gives only the heading.
        for (var slot = l.Top; slot >= 1; slot--) text.Append(Describe(l, slot)).Append('\n');
        Debug.Log(text);
    }

    /// <summary>
    /// Functions and threads show an address; types not listed, such as tables, show only their
    /// type name.
    /// </summary>
    private static string Describe(LuaStack l, int slot) => l.TypeAt(slot) switch
    {
        LuaType.Boolean => l.To<bool>(slot) ? "boolean true" : "boolean false",
        LuaType.Number => FormattableString.Invariant($"number: {l.To<double>(slot)}"),
        LuaType.String => $"string: '{l.To<string>(slot)}'",
        LuaType.Function or LuaType.Thread => $"{l.TypeName(slot)}: {l.AddressAt(slot)}",
        _ => l.TypeName(slot),
    };
}
