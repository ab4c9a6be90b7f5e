/*
 * Reads one skin per call and puts it into the rig, attachment by attachment. Each gets a region
 * from the atlases and becomes a picture, a mesh or a mesh linked to one in a skin read earlier.
 * Pictures stay relative to their slot's bone, while mesh points are placed in the rig's rest
 * space, since several bones may pull on them. Bones and slots must be in the rig before.
 */
namespace Ludo.Skeletons;

/// <summary>Reads a rig's skins, cutting their attachments from its atlases.</summary>
internal sealed class SkinReader(Rig rig, Atlas?[] atlases, ContentReader reader)
{
    // A mesh is posed on the stack.
    private const int MostColumns = 32, MostRows = 32;

    public void Read(ContentEntry entry)
    {
        var skin = rig.Skins[entry.Name] = new Skin(entry.Name);
        foreach (var (key, node) in entry.Value.Entries)
        {
            // The key "hand/glove" puts the attachment "glove" on the slot "hand". Without a
            // slash, the one name serves for both. Only the first slash splits, so attachment
            // names may contain more.
            var path = key.Text.Split('/', 2);
            var slot = RigImporter.SlotNamed(rig, key.WithText(path[0]));
            var attachment =
                ReadAttachment(slot, path[^1], RegionNamed(node["region"] ?? key.WithText(path[^1])), node);
            attachment.Color = reader.Read(node["color"], Color.White);
            skin.Set(slot, attachment.Name, attachment);
        }
    }

    /// <summary>
    /// Atlases are searched in the order listed, and the first with such a region wins; empty
    /// entries are skipped.
    /// </summary>
    private AtlasRegion RegionNamed(ContentNode name) =>
        atlases.Select(atlas => atlas?.FindRegion(name.Text)).FirstOrDefault(region => region != null)
        ?? throw name.Error($"no atlas has a region \"{name.Text}\"");

    private Attachment ReadAttachment(int slot, string name, AtlasRegion region, ContentNode node)
    {
        // A linked mesh takes its grid from the parent, so keys for a pose or mesh are refused
        // here. The parent must have the same slot and attachment name.
        if (node["linkedTo"] is { } link)
        {
            node.Allow("region", "color", "linkedTo", "inheritsDeform");
            var parent = rig.FindSkin(link.Text)?.Find(slot, name) as MeshAttachment
                ?? throw link.Error($"there is no skin \"{link.Text}\" above with a mesh \"{name}\"");
            return new MeshAttachment(name, region, parent, reader.Read(node["inheritsDeform"], true));
        }

        var pose =
            RigImporter.ReadPose(rig, node.Allow("region", "color", "position", "rotation", "scale", "mesh"), reader);
        // The shape is a unit square until here. A region of 200 by 100 pixels at a rig scale of
        // 0.01 becomes 2 by 1.
        pose.Scale *= region.FullSize * rig.Scale;
        return node["mesh"] is { } grid
            ? new MeshAttachment(name, region, ReadMesh(grid, pose.Matrix * rig.Bones[rig.Slots[slot].Bone].RestWorld))
            : new PictureAttachment(name, region, pose.Scale) { Position = pose.Position, Rotation = pose.Rotation };
    }

    /// <summary>An even grid over the picture: its rows from the top, each with the weights of its points.</summary>
    private WeightedMesh ReadMesh(ContentNode grid, Matrix3x2 toRest)
    {
        var rows = grid.Items;
        // A row may be a list of points or one entry that holds for all its points. Only lists
        // tell the number of columns; without any there are two, enough for the picture's edges.
        var columns = rows.Where(row => row.IsList).Select(row => row.Items.Count).DefaultIfEmpty(2).Max();
        if (rows.Count is < 2 or > MostRows || columns is < 2 or > MostColumns)
            throw grid.Error($"a mesh has 2 to {MostRows} rows of 2 to {MostColumns} points");
        // The columns are the longest list's count, so a list that differs can only be shorter.
        if (rows.FirstOrDefault(row => row.IsList && row.Items.Count != columns) is { } ragged)
            throw ragged.Error($"this row has fewer than the {columns} points of another");

        var points =
            from y in Enumerable.Range(0, rows.Count)
            from x in Enumerable.Range(0, columns)
            let inPicture = new Vector2(x / (columns - 1f), 1 - y / (rows.Count - 1f))
            let weights = ReadWeights(rows[y].IsList ? rows[y].Items[x] : rows[y])
            select new MeshPoint(Vector2.Transform(inPicture - new Vector2(0.5f), toRest), inPicture, weights);
        var triangles =
            from y in Enumerable.Range(0, rows.Count - 1)
            from x in Enumerable.Range(0, columns - 1)
            from corner in new[] { 0, 1, columns + 1, columns + 1, columns, 0 }
            select y * columns + x + corner;
        return new([.. points], [.. triangles]);
    }

    /// <summary>
    /// A bare name gives that bone the whole weight. Otherwise weights are divided by their sum, so
    /// 3 and 1 become 0.75 and 0.25.
    /// </summary>
    private (int Bone, float Weight)[] ReadWeights(ContentNode node)
    {
        if (node.IsText) return [(RigImporter.BoneNamed(rig, node), 1)];
        var total = node.Entries.Sum(entry => reader.Read<float>(entry.Value));
        return total > 0
            ? [.. node.Entries.Select(entry =>
                (RigImporter.BoneNamed(rig, entry.Key), reader.Read<float>(entry.Value) / total))]
            : throw node.Error("a point needs a bone with some weight");
    }
}
