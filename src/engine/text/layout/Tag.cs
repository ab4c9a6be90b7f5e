using System.Globalization;

namespace Ludo.UI;

internal enum TagKind : byte { Bold, Italic, Color, Size, Quad }

/// <summary>One well-formed rich-text tag and its place in the text.</summary>
internal record struct Tag(TagKind Kind, int Start, int Length)
{
    /// <summary>Bounds what a number in a tag can make of a line.</summary>
    private const float LargestNumber = 10_000;

    public bool Closes { get; private init; }

    /// <summary>Null for a colour tag that names none, and so changes nothing.</summary>
    public Color32? Color { get; private init; }

    /// <summary>The font size, or a quad's height; 0 where a quad gives none.</summary>
    public float Size { get; private init; }

    /// <summary>A quad's width, as a multiple of its height.</summary>
    public float Aspect { get; private init; }

    public bool HasPartner { get; set; }

    /// <summary>
    /// Reads the tag whose "&lt;" stands at <paramref name="start"/>; null when it is none that we know.
    /// </summary>
    public static Tag? Read(ReadOnlySpan<char> text, int start)
    {
        var rest = text[(start + 1)..];
        var end = rest.IndexOfAny('>', '<', '\n');
        if (end < 0 || rest[end] != '>') return null;
        return Parse(rest[..end]) is { } tag ? tag with { Start = start, Length = end + 2 } : null;
    }

    public readonly CellStyle Applied(CellStyle style) => Kind switch
    {
        TagKind.Bold => style with { Font = style.Font | FontStyle.Bold },
        TagKind.Italic => style with { Font = style.Font | FontStyle.Italic },
        TagKind.Color => style with { Color = Color ?? style.Color },
        _ => Size > 0 ? style with { Size = Size } : style,
    };

    private static Tag? Parse(ReadOnlySpan<char> body)
    {
        if (body is ['/', .. var closed])
            return KindOf(closed) is { } kind ? new Tag { Kind = kind, Closes = true } : null;
        if (body.StartsWith("quad ")) return Quad(Attribute(body, " size=") ?? 0, Attribute(body, " width=") ?? 1);

        var equals = body.IndexOf('=');
        var value = equals < 0 ? [] : body[(equals + 1)..].Trim("\"'");
        return KindOf(equals < 0 ? body : body[..equals]) switch
        {
            (TagKind.Bold or TagKind.Italic or TagKind.Color) and var plain when equals < 0 => new Tag { Kind = plain },
            TagKind.Color when Ludo.Color.TryParse(value, out var color) =>
                new Tag { Kind = TagKind.Color, Color = color },
            TagKind.Size when Number(value) is > 0 and var size => new Tag { Kind = TagKind.Size, Size = size },
            _ => null,
        };
    }

    private static Tag Quad(float size, float aspect) => new() { Kind = TagKind.Quad, Size = size, Aspect = aspect };

    private static TagKind? KindOf(ReadOnlySpan<char> name) => name switch
    {
        "b" => TagKind.Bold,
        "i" => TagKind.Italic,
        "color" => TagKind.Color,
        "size" => TagKind.Size,
        _ => null,
    };

    private static float? Attribute(ReadOnlySpan<char> body, string label)
    {
        var at = body.IndexOf(label);
        if (at < 0) return null;
        var value = body[(at + label.Length)..];
        return Number(value.IndexOfAny(' ', '/') is >= 0 and var end ? value[..end] : value);
    }

    private static float? Number(ReadOnlySpan<char> digits) =>
        float.TryParse(digits, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var n) && n >= 0
            ? Math.Min(n, LargestNumber)
            : null;
}
