namespace Praxon;

/// <summary>
/// An asset path where it stands in the table's text. A string for each would give the collector a hundred thousand
/// objects to move, of which a game uses a few.
/// </summary>
internal readonly record struct PathSlice(ReadOnlyMemory<char> Text)
{
    public static implicit operator PathSlice(string path) => new(path.AsMemory());

    public bool Equals(PathSlice other) => Text.Span.SequenceEqual(other.Text.Span);

    public override int GetHashCode() => string.GetHashCode(Text.Span);

    public override string ToString() => Text.ToString();
}
