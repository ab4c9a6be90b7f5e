/*
 * Fills one rig from one file, in an order that the lookups by name depend on. Parameters come
 * first, because the keys of parts name them. Parts follow and may bring in the parameters of
 * other puppets, so pendulums come last and can name those too. Names that are not found throw at
 * the node that holds them.
 */
namespace Ludo.Puppets;

/// <summary>Reads one ".puppet" file, and turns its names into indices.</summary>
internal sealed partial class RigReader(ContentNode root, ContentReader reader)
{
    private readonly PuppetRig rig = new()
    {
        Origin = reader.Read(root["origin"], Vector2.Zero),
        PixelsPerUnit = Positive(root["pixelsPerUnit"], reader, Sprite.DefaultPixelsPerUnit),
    };

    public PuppetRig Read()
    {
        foreach (var (name, node) in root["parameters"]?.Entries ?? [])
            rig.Parameters.Add(ReadParameter(name.Text, node));
        ReadParts(root.Required("parts").Entries);
        foreach (var (output, node) in root["pendulums"]?.Entries ?? []) rig.Pendulums.Add(ReadPendulum(output, node));
        return rig;
    }

    /// <summary>
    /// The fallback must itself be above 0: only then does a failure mean that there is a node to
    /// report.
    /// </summary>
    private static float Positive(ContentNode? node, ContentReader reader, float fallback) =>
        reader.Read(node, fallback) is > 0 and var number ? number : throw node!.Error("expected more than 0");

    private ParameterPlan ReadParameter(string name, ContentNode node)
    {
        node.Allow("range", "default", "tag", "look");
        var range = reader.Read(node["range"], new Vector2(0, 1));
        // Written as a negation so that NaN, for which every comparison is false, is refused as
        // well.
        if (!(range.X < range.Y)) throw node.Error("a range goes from the lesser to the greater");
        // A default outside the range moves to its nearer end: a range of 1 to 2 without a default
        // starts at 1.
        var initial = Math.Clamp(reader.Read(node["default"], 0f), range.X, range.Y);
        return new(name, range.X, range.Y, initial,
            reader.Read(node["tag"], ParameterTag.None), reader.Read(node["look"], Vector2.Zero));
    }

    private PendulumPlan ReadPendulum(ContentNode output, ContentNode node)
    {
        node.Allow("length", "period", "damping", "push", "tilt");
        return new(ParameterIndex(output), Positive(node["length"], reader, 100), Positive(node["period"], reader, 1),
            Positive(node["damping"], reader, 0.2f), Weights(node["push"]), Weights(node["tilt"]));

        (int, float)[] Weights(ContentNode? map) =>
            [.. (map?.Entries ?? []).Select(entry => (ParameterIndex(entry.Key), reader.Read<float>(entry.Value)))];
    }

    private int ParameterIndex(ContentNode name) =>
        rig.Parameters.FindIndex(parameter => parameter.Name == name.Text) is >= 0 and var index
            ? index
            : throw name.Error($"there is no parameter \"{name.Text}\"");
}
