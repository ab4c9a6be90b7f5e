/*
 * Turns the bones, slots and events of one motion into channels of curves and named moments. Every
 * key's time passes through TimeOf, which keeps the latest in lastKey. Read uses that as the
 * motion's length, or as the least length the file may state. The rig's bones, slots and default
 * skin must be read before, as channels refer to them. A reader serves one motion, since lastKey
 * is not reset.
 */
namespace Ludo.Skeletons;

/// <summary>Reads one motion of a rig, whose keys are written "seconds: value".</summary>
internal sealed class MotionReader(Rig rig, ContentNode root, ContentReader reader)
{
    private float lastKey;

    public Motion Read(string name)
    {
        root.Allow("length", "bones", "slots", "events");
        // Spreading into an array runs the lazy channel methods here and now. Left as queries,
        // they would not have raised lastKey by the time the length is worked out below.
        MotionChannel[] channels = [.. Each("bones").SelectMany(BoneChannels), .. Each("slots").SelectMany(SlotChannels)];
        var events = Names(root["events"]);
        // With the last key at 1.5, no length gives 1.5, a length of 2 holds the end for half a
        // second, and a length of 1 throws.
        var length = root["length"]?.Seconds ?? lastKey;
        return length >= lastKey
            ? new(name, length, channels, events)
            : throw root.Error("a key lies beyond the length");

        IEnumerable<ContentEntry> Each(string key) => root[key]?.Entries ?? [];
    }

    private IEnumerable<MotionChannel> BoneChannels(ContentEntry entry)
    {
        var (bone, node) = (RigImporter.BoneNamed(rig, entry.Key), entry.Value.Allow("position", "rotation", "scale"));
        if (node["position"] is { } position) yield return new MotionChannel.Position(bone, Pairs(position, rig.Scale));
        if (node["scale"] is { } scale) yield return new MotionChannel.Scale(bone, Pairs(scale, 1));
        // One number per key makes one curve, unlike the pairs above, and degrees do not depend on
        // the rig's scale.
        if (node["rotation"] is { } rotation)
            yield return new MotionChannel.Rotation(bone, Curves<float>(rotation, degrees => degrees)[0]);
    }

    private IEnumerable<MotionChannel> SlotChannels(ContentEntry entry)
    {
        var (slot, node) = (RigImporter.SlotNamed(rig, entry.Key), entry.Value.Allow("color", "shows", "deform"));
        if (node["shows"] is { } shows) yield return new MotionChannel.Shows(slot, Names(shows));
        if (node["color"] is { } color)
            yield return new MotionChannel.Tint(slot, Curves<Color>(color, c => c.R, c => c.G, c => c.B, c => c.A));

        foreach (var (number, keys) in node["deform"]?.Entries ?? [])
        {
            var point = reader.Read<int>(number);
            // The mesh must bear the slot's own name. As an unsigned number, a negative point
            // becomes huge, so one comparison refuses both ends.
            if (rig.DefaultSkin.Find(slot, entry.Name) is not MeshAttachment mesh || (uint)point >= mesh.PointCount)
                throw number.Error($"the default skin has no mesh \"{entry.Name}\" with a point {point}");
            yield return new MotionChannel.Deform(slot, mesh, point, Pairs(keys, rig.Scale));
        }
    }

    private AnimationCurve[] Pairs(ContentNode node, float factor) =>
        Curves<Vector2>(node, pair => pair.X * factor, pair => pair.Y * factor);

    /// <summary>
    /// Makes one curve for each of the parts, all with the same times and ease: colours give four,
    /// pairs two. The ease sits among the keys, so it is taken out before their names are read as
    /// times.
    /// </summary>
    private AnimationCurve[] Curves<T>(ContentNode node, params Func<T, float>[] parts)
    {
        var ease = reader.Read(node["ease"], KeyEase.Smooth);
        var keys =
            node.Without("ease").Entries.Select(key => (Time: TimeOf(key), Value: reader.Read<T>(key.Value))).ToList();
        return keys.Count > 0
            ? [.. parts.Select(part =>
                AnimationCurve.Through(ease, keys.Select(key => new Keyframe(key.Time, part(key.Value)))))]
            : throw node.Error("a curve needs at least one key");
    }

    /// <summary>
    /// Sorted by time, whatever the order in the file; names at equal times keep the order they
    /// were written in.
    /// </summary>
    private (float Time, string Name)[] Names(ContentNode? node) =>
        [.. (node?.Entries ?? []).Select(key => (Time: TimeOf(key), key.Value.Text)).OrderBy(key => key.Time)];

    private float TimeOf(ContentEntry key)
    {
        var time = key.Key.Seconds;
        lastKey = Math.Max(lastKey, time);
        return time;
    }
}
