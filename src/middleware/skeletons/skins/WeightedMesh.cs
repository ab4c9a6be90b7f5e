namespace Ludo.Skeletons;

/// <summary>Triangles over a picture, whose corners are tied to bones.</summary>
internal sealed record WeightedMesh(MeshPoint[] Points, int[] Triangles)
{
    /// <param name="deform">An offset for each point, applied before the bones; or none at all.</param>
    public void Place(Skeleton skeleton, ReadOnlySpan<Vector2> deform, Span<Vector2> positions)
    {
        for (var i = 0; i < Points.Length; i++)
        {
            var rest = Points[i].Rest + (deform.IsEmpty ? Vector2.Zero : deform[i]);
            positions[i] = Vector2.Zero;
            foreach (var (bone, weight) in Points[i].Weights)
                positions[i] += Vector2.Transform(rest, skeleton.Bones[bone].FromRest) * weight;
        }
    }
}

/// <param name="Rest">Where it lies in the skeleton's rest pose.</param>
/// <param name="InPicture">From (0, 0), the full picture's lower left corner, to (1, 1).</param>
/// <param name="Weights">They add up to 1.</param>
internal readonly record struct MeshPoint(Vector2 Rest, Vector2 InPicture, (int Bone, float Weight)[] Weights);
