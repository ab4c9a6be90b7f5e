using System.Runtime.InteropServices;

namespace Ludo;

/// <summary>Batches drawn into one target through one projection. Every pass begins with an empty stencil.</summary>
public sealed class DrawPass
{
    private readonly List<DrawBatch> batches = [];

    /// <summary>Null for the screen.</summary>
    public RenderTexture? Target { get; private set; }

    /// <summary>Takes the vertices' positions into the cube from -1 to 1.</summary>
    public Matrix4x4 Projection { get; private set; }

    /// <summary>Null to draw over what the target holds.</summary>
    public Color? Background { get; private set; }

    public bool UsesStencil { get; private set; }

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    internal void Reset(RenderTexture? target, in Matrix4x4 projection, Color? background)
    {
        (Target, Projection, Background, UsesStencil) = (target, projection, background, false);
        batches.Clear();
    }

    internal void Add(in DrawState state, int firstIndex, int indexCount)
    {
        if (batches.Count > 0)
        {
            ref var last = ref CollectionsMarshal.AsSpan(batches)[^1];
            if (last.FirstIndex + last.IndexCount == firstIndex && last.State == state)
            {
                last.IndexCount += indexCount;
                return;
            }
        }
        batches.Add(new DrawBatch(state, firstIndex, indexCount));
        UsesStencil |= state.Stencil.IsUsed;
    }
}
