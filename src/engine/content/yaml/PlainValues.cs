/*
 * Parses a node's text, or a short list of numbers, into the type asked for. Read chooses by type
 * and returns null for a type it does not know, which ContentReader takes as a sign to try maps
 * and records. Placement and TreeBuilder call some of the parsers directly. Numbers are parsed
 * with the invariant culture, so the machine's language settings do not change them. A number,
 * switch, colour or enumeration name that does not parse raises an error on its node.
 */
using System.Globalization;

namespace Ludo;

/// <summary>
/// Reads the values that need nothing but their own text: numbers, switches, enumerations, vectors and colours.
/// </summary>
internal static class PlainValues
{
    /// <summary>Null when the type is none of these.</summary>
    public static object? Read(Type type, ContentNode node) => type switch
    {
        _ when type == typeof(string) => node.Text,
        _ when type == typeof(bool) => Switch(node),
        _ when type == typeof(Vector2) => Vector(node, 2).AsVector2(),
        _ when type == typeof(Vector3) => Vector(node, 3).AsVector3(),
        _ when type == typeof(Vector4) => Vector(node, 4),
        _ when type == typeof(UI.Padding) && Sides(node) is var sides =>
            new UI.Padding(sides.X, sides.Y, sides.Z, sides.W),
        _ when type == typeof(Quaternion) => Euler.ToRotation(Angles(node)),
        _ when type == typeof(Color) => Colour(node),
        _ when type == typeof(Color32) => (Color32)Colour(node),
        _ when type == typeof(object) => Natural(node),
        { IsEnum: true } => Choice(type, node),
        { IsPrimitive: true } => Number(type, node),
        _ => null,
    };

    public static float Float(ContentNode node) => (float)Number(typeof(float), node);

    /// <summary>One number for all places, or a list. In space, two numbers leave z at <paramref name="z"/>.</summary>
    public static Vector4 Vector(ContentNode node, int size, float z = 0)
    {
        // A plain 2 fills all four places, whatever the size; callers that want fewer cut the rest
        // off.
        if (!node.IsList) return new(Float(node));
        if (node.Items.Count != size && !(size == 3 && node.Items.Count == 2))
            throw node.Error($"expected {size} numbers");
        // Places past the end of the list are 0, but the third is z: with size 3 and z 1, [2, 3]
        // gives (2, 3, 1, 0).
        return new(Item(0), Item(1), Item(2), Item(3));

        float Item(int i) => i < node.Items.Count ? Float(node.Items[i]) : i == 2 ? z : 0;
    }

    /// <summary>One number, [x, y] or [left, bottom, right, top].</summary>
    public static Vector4 Sides(ContentNode node) => node is { IsList: true, Items: [var x, var y] }
        ? new(Float(x), Float(y), Float(x), Float(y))
        : Vector(node, 4);

    /// <summary>Degrees about the three axes; one number turns in the plane of the screen.</summary>
    public static Vector3 Angles(ContentNode node) =>
        node.IsList ? Vector(node, 3).AsVector3() : new(0, 0, Float(node));

    /// <summary>
    /// Letter case does not matter, but numbers are refused: "Yes" is true and "1" is an error.
    /// </summary>
    public static bool Switch(ContentNode node) => node.Text.ToLowerInvariant() switch
    {
        "true" or "yes" or "on" => true,
        "false" or "no" or "off" => false,
        _ => throw node.Error($"expected true or false, not \"{node.Text}\""),
    };

    private static object Number(Type type, ContentNode node)
    {
        try
        {
            // A decimal comma would pass for a thousands separator.
            if (node.Text.Contains(',')) throw new FormatException();
            // For an int "1.5" fails on its format, and 300 overflows a byte; both become the same
            // content error below.
            return Convert.ChangeType(node.Text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw node.Error($"\"{node.Text}\" is not a number that fits {type.Name}");
        }
    }

    private static Color Colour(ContentNode node)
    {
        if (!node.IsList)
            return Color.TryParse(node.Text, out var color) ? color
                : throw node.Error(
                    $"\"{node.Text}\" is not a colour; \"#RRGGBB\" needs its quotes, or it is a comment");
        // The number of items decides. With two, the first is a colour in any form, itself a list
        // if need be, as in [[1, 0, 0], 0.5].
        return node.Items switch
        {
            [var basis, var alpha] => Colour(basis).WithAlpha(Float(alpha)),
            [var r, var g, var b] => new(Float(r), Float(g), Float(b)),
            [var r, var g, var b, var a] => new(Float(r), Float(g), Float(b), Float(a)),
            _ => throw node.Error("expected [r, g, b], [r, g, b, a] or [colour, a]"),
        };
    }

    private static object Choice(Type type, ContentNode node)
    {
        // Only a flags enumeration has its list split up. The values are joined by OR, so 1 and 4
        // give 5, and an empty list gives 0.
        var parts = node.IsList && type.IsDefined(typeof(FlagsAttribute), false) ? node.Items : [node];
        return Enum.ToObject(type, parts.Aggregate(0L, (all, part) => all | NumberOf(part)));

        // A number is taken as it is, whether or not a name stands for it. Among names, false
        // sorts before true, so an exact spelling comes ahead of one that only SameName accepts.
        long NumberOf(ContentNode part) =>
            long.TryParse(part.Text, CultureInfo.InvariantCulture, out var number) ? number
            : Enum.GetNames(type).OrderBy(name => name != part.Text)
                .FirstOrDefault(name => ContentNode.SameName(name, part.Text)) is { } name
                ? Convert.ToInt64(Enum.Parse(type, name), CultureInfo.InvariantCulture)
                : throw part.Error($"\"{part.Text}\" is not one of {string.Join(", ", Enum.GetNames(type))}");
    }

    /// <summary>
    /// Quotes keep text as text. Otherwise 5 is an int, 5.5 a double, and 3000000000, too large for
    /// an int, a double as well; a number that parses to infinity, such as 1e999, stays text.
    /// </summary>
    private static object Natural(ContentNode node) =>
        node.IsQuoted ? node.Text
        : bool.TryParse(node.Text, out var flag) ? flag
        : int.TryParse(node.Text, CultureInfo.InvariantCulture, out var whole) ? whole
        : double.TryParse(node.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real)
            && double.IsFinite(real) ? real
        : node.Text;
}
