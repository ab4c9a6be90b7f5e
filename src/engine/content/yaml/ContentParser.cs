/*
 * Builds a node tree from one YAML document by recursive descent over the parser's events. Parse
 * makes a fresh instance per call; Read hands lists and maps to ReadItems and ReadEntries, which
 * call it back for each child. They share one forward-only parser, so each must consume exactly
 * its own node's events, closing one included.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Ludo;

/// <summary>Turns YAML into <see cref="ContentNode"/>s, with anchors, aliases and "&lt;&lt;" merges resolved.</summary>
internal sealed class ContentParser(string file, Parser parser)
{
    /// <summary>
    /// The root is at depth 0, so a value at 200 passes and one at 201 throws, before recursion can
    /// exhaust the stack.
    /// </summary>
    private const int MaxDepth = 200;

    private readonly Dictionary<AnchorName, ContentNode> anchors = [];

    public static ContentNode Parse(string file, byte[] yaml)
    {
        var parser = new Parser(new StreamReader(new MemoryStream(yaml)));
        try
        {
            return new ContentParser(file, parser).ReadDocument();
        }
        catch (YamlException exception)
        {
            throw new ContentException(file, (int)exception.Start.Line, exception.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner's answer to some unclosed brackets.
            throw new ContentException(file, (int)(parser.Current?.End.Line ?? 0), "not well-formed YAML");
        }
    }

    private ContentNode ReadDocument()
    {
        parser.Consume<StreamStart>();
        if (!parser.TryConsume<DocumentStart>(out _)) return new(file, 1, null);
        var root = Read(depth: 0);
        // A second document fails at the StreamEnd below, since its DocumentStart comes instead.
        parser.Consume<DocumentEnd>();
        parser.Consume<StreamEnd>();
        return root;
    }

    private ContentNode Read(int depth)
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
            return anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException(file, (int)alias.Start.Line,
                    $"no anchor &{alias.Value} comes before this");

        var start = parser.Consume<NodeEvent>();
        var line = (int)start.Start.Line;
        if (depth > MaxDepth) throw new ContentException(file, line, "nested too deeply");
        ContentNode node = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => new(file, line, null),
            Scalar scalar => new(file, line, scalar.Value, isQuoted: scalar.Style != ScalarStyle.Plain),
            SequenceStart => new(file, line, ReadItems(depth + 1)),
            _ => new(file, line, ReadEntries(depth + 1)),
        };
        // Listed only once complete, so an alias inside its own node finds nothing and no cycle
        // can form. A reused name replaces the earlier node for later aliases.
        if (!start.Anchor.IsEmpty) anchors[start.Anchor] = node;
        return node;
    }

    private List<ContentNode> ReadItems(int depth)
    {
        var items = new List<ContentNode>();
        while (!parser.TryConsume<SequenceEnd>(out _)) items.Add(Read(depth));
        return items;
    }

    private List<ContentEntry> ReadEntries(int depth)
    {
        List<ContentEntry> own = [], merged = [];
        var names = new HashSet<string>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            // Arguments are evaluated left to right, so the key is read before its value.
            var entry = new ContentEntry(Read(depth), Read(depth));
            if (entry.Name == "<<") merged.AddRange(entry.Value.Entries);
            else if (names.Add(entry.Name)) own.Add(entry);
            else throw entry.Key.Error($"\"{entry.Name}\" is given twice");
        }
        // Own names are already in the set, so they beat merged ones: own a: 1 with merged a: 2,
        // b: 3 gives b: 3, a: 1. Among merged entries the first wins.
        return [.. merged.Where(entry => names.Add(entry.Name)), .. own];
    }
}
