namespace Praxon;

// In a scene file a set is a map: "speed: 2.5", a nested map for an array, and "label as Text: Title" for a value whose
// type its text does not tell.
internal sealed partial class XType : IContentValue<XType>
{
    private const string TypeSeparator = " as ";

    private static readonly System.Type[] compositeTypes =
        [typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Rect), typeof(Quaternion), typeof(Color), typeof(Bounds)];

    static XType IContentValue<XType>.Read(ContentNode node, ContentReader reader) => ReadArray("", node, reader);

    private static XType ReadArray(string name, ContentNode node, ContentReader reader)
    {
        var array = Array(name);
        foreach (var entry in node.Entries) array.Add(ReadEntry(entry, reader));
        return array;
    }

    private static XType? ReadEntry(ContentEntry entry, ContentReader reader)
    {
        var node = entry.Value;
        if (entry.Name.Split(TypeSeparator, 2, StringSplitOptions.TrimEntries) is [var name, var typeName])
        {
            var kind = compositeTypes.FirstOrDefault(composite => composite.Name == typeName)
                ?? ContentTypes.Named(entry.Key.WithText(typeName), typeof(LudoObject));
            return Value(name, reader.Read(kind, node), kind);
        }

        if (node.IsMap) return ReadArray(entry.Name, node, reader);
        if (node.IsList)
            throw node.Error($"a list needs a type, as in \"{entry.Name} as Vector2\"; a table is written as a map");
        return Value(entry.Name, node.IsNull ? "" : reader.Read<object>(node));
    }
}
