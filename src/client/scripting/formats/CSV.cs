/*
 * Holds rows as string arrays in one list, which parsing refills and ToString joins with the
 * separator set at that moment.
 */
namespace Praxon;

/// <summary>Builds and parses separated lines. There is no quoting: an element cannot hold the separator.</summary>
public sealed class CSV
{
    private const string LineEnd = "\r\n";

    public char split { get; set; } = ',';

    public List<string[]> lines { get; } = [];

    public void AddLine(string[]? elements)
    {
        // The array itself is stored, so a later change to it shows in the row.
        if (elements is { Length: > 0 }) lines.Add(elements);
        else Debug.LogError("Invalid elements");
    }

    public void AddLine(List<string>? elements) => AddLine(elements?.ToArray());

    public void AddLine(string? element) => AddLine(element is null ? null : new[] { element });

    public void FromString(string data)
    {
        lines.Clear();
        // Only "\r\n" ends a line: "a\r\n" gives two rows, the second with one empty element.
        lines.AddRange(data.Split(LineEnd).Select(line => line.Split(split)));
    }

    public override string ToString() => string.Join(LineEnd, lines.Select(line => string.Join(split, line)));
}
