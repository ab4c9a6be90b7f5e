using System.Globalization;

namespace Praxon;

/// <summary>
/// Bit operations on 32-bit integers, and names of enumeration members and engine classes, for scripts.
/// </summary>
[LuaBound]
public static class LuaUtility
{
    internal static string ludoEngineAQ =>
        field ??= typeof(Transform).AssemblyQualifiedName!.Replace(nameof(Transform), "{0}");

    public static int And(int x, int y) => x & y;

    public static int Or(int x, int y) => x | y;

    public static int Xor(int x, int y) => x ^ y;

    public static int Not(int x) => ~x;

    public static int RShift(int x, int c) => x >> c;

    public static int LShift(int x, int c) => x << c;

    public static string? GetEnumName(Type enumType, int value) =>
        Enum.GetName(enumType, Enum.ToObject(enumType, value));

    /// <summary>The qualified name of an engine class, as <c>qhelp.getclass</c> takes it.</summary>
    public static string GetLudoEngineClassAQ(string? className)
    {
        if (!string.IsNullOrEmpty(className))
            return string.Format(CultureInfo.InvariantCulture, ludoEngineAQ, className);
        Debug.LogError("className is null");
        return "";
    }

    internal static Type? GetType(object? o) => o?.GetType();
}
