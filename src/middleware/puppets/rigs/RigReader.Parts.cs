/*
 * Builds the rig's parts in two passes. The first adds each part without its parent and clip, and
 * right behind it the parts, parameters and pendulums of any puppet it includes. The second turns
 * the names of parents and clips into indices, once all parts are in the list. Keys are resolved
 * in the first pass, so the parameters they name must already be in the rig.
 */
namespace Ludo.Puppets;

internal sealed partial class RigReader
{
    private const int MaxCells = 64;

    private static readonly string[] ShapeNames = ["move", "rotate", "scale", "opacity", "order", "warp"];

    private void ReadParts(IReadOnlyList<ContentEntry> entries)
    {
        // Only parts written in this file. Included ones have their links as indices already, and
        // their places in the list are not those of the entries.
        List<(int Index, ContentNode Node)> own = [];
        foreach (var (name, node) in entries)
        {
            own.Add((rig.Parts.Count, node));
            rig.Parts.Add(ReadPart(name.Text, node));
            if (node["puppet"] is { } path)
                Include(reader.Read<PuppetRig?>(path) ?? throw path.Error("expected the path of a puppet"), name.Text);
        }

        // Only now: a part may name one that lies in front of it.
        foreach (var (index, node) in own)
        {
            rig.Parts[index] =
                rig.Parts[index] with { Parent = PartIndex(node["parent"]), Clip = PartIndex(node["clip"]) };
            if (rig.Parts[index].Clip is >= 0 and var clip && rig.Parts[clip].Picture == null)
                throw node.Error($"\"{rig.Parts[clip].Name}\" has no picture to clip by");
            // Parents not yet resolved are still -1, so the walk ends, and a ring is caught at the
            // part whose link closes it: with A on B and B on A, A passes and B throws.
            for (var above = rig.Parts[index].Parent; above >= 0; above = rig.Parts[above].Parent)
                if (above == index) throw node.Error($"\"{rig.Parts[index].Name}\" hangs from itself");
        }
    }

    private PartPlan ReadPart(string name, ContentNode node)
    {
        node.Allow(["picture", "puppet", "area", "grid", "pivot", "parent", "clip", "keys", .. ShapeNames]);
        var picture = reader.Read<Sprite?>(node["picture"], null);
        // Hit tests ask where the picture is solid long after its pixels have gone to the graphics device.
        picture?.Texture.KeepsAlpha = true;
        // Without an area, a picture lies at the drawing's origin in its own size, and a joint
        // gets one pixel by one.
        var area = reader.Read(node["area"], new Rect(Vector2.Zero, picture?.Rect.Size ?? Vector2.One));
        if (area is not { Width: > 0, Height: > 0 }) throw node.Error("an area needs a width and a height");
        if (reader.Read<int[]>(node["grid"], [1, 1]) is not [> 0 and <= MaxCells and var columns, > 0 and <= MaxCells and var rows])
            throw node.Error($"a grid is its columns and rows, each from 1 to {MaxCells}");

        return new(name, picture, area, (columns, rows), reader.Read(node["pivot"], area.Center), Parent: -1, Clip: -1,
            ReadShape(node), [.. (node["keys"]?.Entries ?? []).Select(ReadKeys)]);
    }

    /// <summary>
    /// The parameter's default always has a key, the part as drawn, unless the file gives that
    /// value a shape of its own. With default 0 and keys at 1 and -1, the values become -1, 0, 1.
    /// The sorted list gives ShapeKeys.At the rising order it relies on, and at least one key.
    /// </summary>
    private ShapeKeys ReadKeys(ContentEntry entry)
    {
        var parameter = ParameterIndex(entry.Key);
        var shapes = new SortedList<float, Shape> { [rig.Parameters[parameter].Default] = Shape.AsDrawn };
        foreach (var (value, shape) in entry.Value.Entries)
            shapes[reader.Read<float>(value)] = ReadShape(shape.Allow(ShapeNames));
        return new(parameter, [.. shapes.Keys], [.. shapes.Values]);
    }

    private Shape ReadShape(ContentNode node) => new(
        reader.Read(node["move"], Vector2.Zero), reader.Read(node["rotate"], 0f), reader.Read(
            node["scale"], Vector2.One),
        reader.Read(node["opacity"], 1f), reader.Read(node["order"], 0f), node["warp"] is { } warp
            ? ReadWarp(warp)
            : default);

    private Warp ReadWarp(ContentNode node)
    {
        var rows = reader.Read<Vector2[][]>(node);
        // The number of rows is checked along with their lengths, which may differ from row to
        // row. A row of one offset holds it across the whole width.
        return rows.Select(row => row.Length).Append(rows.Length).All(count => count is > 0 and <= Warp.MaxPoints)
            ? Warp.Through(rows)
            : throw node.Error($"a warp is 1 to {Warp.MaxPoints} rows of 1 to {Warp.MaxPoints} offsets");
    }

    /// <summary>
    /// Hangs another rig from the part just read, with its origin there and its names ending in the part's.
    /// </summary>
    private void Include(PuppetRig guest, string role)
    {
        // Taken before anything is added, since all guest indices move by these counts. With the
        // joint at 4, the guest's parts start at 5: a parent of 2 becomes 7, and one of -1 becomes
        // the joint, 4.
        var (joint, firstPart, firstParameter) = (rig.Parts.Count - 1, rig.Parts.Count, rig.Parameters.Count);
        rig.Parameters.AddRange(
            guest.Parameters.Select(parameter => parameter with { Name = $"{parameter.Name}_{role}" }));
        rig.Parts.AddRange(guest.Parts.Select(part => part with
        {
            Name = $"{part.Name}_{role}",
            Area = part.Area.Moved(Shift()),
            Pivot = part.Pivot + Shift(),
            Parent = part.Parent < 0 ? joint : part.Parent + firstPart,
            Clip = part.Clip < 0 ? -1 : part.Clip + firstPart,
            Keys = [.. part.Keys.Select(keys => keys with { Parameter = keys.Parameter + firstParameter })],
        }));
        rig.Pendulums.AddRange(guest.Pendulums.Select(pendulum => pendulum with
        {
            Output = pendulum.Output + firstParameter,
            Push = Moved(pendulum.Push),
            Tilt = Moved(pendulum.Tilt),
        }));

        // Brings the guest's origin onto the joint's pivot: a pivot at (50, 80) and an origin at
        // (10, 20) move everything by (40, 60).
        Vector2 Shift() => rig.Parts[joint].Pivot - guest.Origin;

        (int, float)[] Moved((int Parameter, float Weight)[] inputs) =>
            [.. inputs.Select(input => (input.Parameter + firstParameter, input.Weight))];
    }

    /// <summary>
    /// No name gives -1, while an unknown one throws. If several parts share a name, the first is
    /// taken.
    /// </summary>
    private int PartIndex(ContentNode? name) =>
        name == null ? -1
        : rig.Parts.FindIndex(part => part.Name == name.Text) is >= 0 and var index ? index
        : throw name.Error($"there is no part \"{name.Text}\"");
}
