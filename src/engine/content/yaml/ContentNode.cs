namespace Ludo;

/// <summary>
/// One value of a content file, which knows where it was written. Asking for the wrong shape is an error there.
/// </summary>
public sealed class ContentNode
{
    private readonly object? value;

    internal ContentNode(string file, int line, object? value, bool isQuoted = false) =>
        (File, Line, this.value, IsQuoted) = (file, line, value, isQuoted);

    public string File { get; }

    public int Line { get; }

    /// <summary>Tells "1" from 1 for a reader that takes either.</summary>
    public bool IsQuoted { get; }

    /// <summary>Nothing, "~" or "null". It passes for the empty text, list and map.</summary>
    public bool IsNull => value == null;

    public bool IsText => value is string;

    public bool IsList => value is List<ContentNode>;

    public bool IsMap => value is List<ContentEntry>;

    public string Text => IsNull ? "" : value as string ?? throw Error("expected a single value");

    public IReadOnlyList<ContentNode> Items =>
        IsNull ? [] : value as List<ContentNode> ?? throw Error("expected a list");

    /// <summary>As <see cref="Items"/>, but a lone value stands for a list of one.</summary>
    public IReadOnlyList<ContentNode> OneOrMany => IsList || IsNull ? Items : [this];

    /// <summary>A time in a clip or a motion.</summary>
    public float Seconds => PlainValues.Float(this) is >= 0 and < float.PositiveInfinity and var seconds
        ? seconds
        : throw Error("a time can be neither negative nor endless");

    /// <summary>A map's entries in the order written.</summary>
    public IReadOnlyList<ContentEntry> Entries =>
        IsNull ? [] : value as List<ContentEntry> ?? throw Error("expected a map of \"name: value\"");

    /// <summary>A map's value for a key, in any letter case; null when there is none.</summary>
    public ContentNode? this[string key] => Entries.FirstOrDefault(entry => SameName(entry.Name, key))?.Value;

    public static ContentNode Parse(string file, byte[] yaml) => ContentParser.Parse(file, yaml);

    /// <summary>Compares names as content does: without regard to case, "-" and "_".</summary>
    public static bool SameName(ReadOnlySpan<char> a, ReadOnlySpan<char> b)
    {
        for (; ; a = a[1..], b = b[1..])
        {
            a = a.TrimStart("-_");
            b = b.TrimStart("-_");
            if (a.IsEmpty || b.IsEmpty) return a.IsEmpty && b.IsEmpty;
            if (char.ToLowerInvariant(a[0]) != char.ToLowerInvariant(b[0])) return false;
        }
    }

    public ContentNode Required(string key) => this[key] ?? throw Error($"\"{key}\" is missing");

    /// <summary>This map without the given keys.</summary>
    public ContentNode Without(params string[] keys) =>
        new(File, Line, Entries.Where(entry => !keys.Any(key => SameName(entry.Name, key))).ToList());

    /// <summary>Fails on a key that is none of these, so that a slip of the pen is not passed over.</summary>
    public ContentNode Allow(params string[] keys) =>
        Without(keys).Entries is [var stray, ..]
            ? throw stray.Key.Error($"unknown key \"{stray.Name}\"; expected {string.Join(", ", keys)}")
            : this;

    /// <summary>A text that was written at this place, such as a piece of this one.</summary>
    public ContentNode WithText(string text) => new(File, Line, text);

    public ContentException Error(string problem) => new(File, Line, problem);

    /// <summary>Runs code that may refuse a value, and blames this line if it does.</summary>
    internal void Blame(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            var cause = exception.GetBaseException();
            throw cause as ContentException ?? Error(cause.Message);
        }
    }
}

/// <summary>One "name: value" of a map.</summary>
public sealed record ContentEntry(ContentNode Key, ContentNode Value)
{
    public string Name => Key.Text;
}
