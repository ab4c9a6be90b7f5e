namespace Ludo.Skeletons;

/// <summary>A rigid picture that moves with its slot's bone.</summary>
public sealed class PictureAttachment(string name, AtlasRegion region, Vector2 size) : Attachment(name, region)
{
    /// <summary>Of the full picture, margins included.</summary>
    public Vector2 Size { get; set; } = size;

    /// <summary>The full picture's centre, from the bone.</summary>
    public Vector2 Position { get; set; }

    public float Rotation { get; set; }

    public override Attachment Copy() => (Attachment)MemberwiseClone();

    internal override void AddTo(Mesh mesh, Slot slot)
    {
        var toSkeleton =
            Matrix3x2.CreateTranslation(-0.5f, -0.5f) * new Pose(Position, Rotation, Size).Matrix * slot.Bone.World;
        var kept = Region.KeptShare;
        Color32 color = Color * slot.Color;
        mesh.AddQuad(
            Corner(new(kept.X, kept.YMax)), Corner(kept.Max), Corner(new(kept.XMax, kept.Y)), Corner(kept.Min));

        Vertex Corner(Vector2 point) => new(Vector2.Transform(point, toSkeleton), color, Region.UvAt(point));
    }
}
