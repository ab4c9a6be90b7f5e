namespace Ludo;

/// <summary>Everything that must be alike for triangles to go to the graphics device in one call.</summary>
public readonly record struct DrawState(
    Texture Texture, BlendMode Blend, StencilState Stencil, ColorChannels ColorMask, bool AlphaClip, TextureMask? Mask)
{
    // Asked once for each thing drawn, so field by field rather than through the generated equality's comparers;
    // textures and masks are alike only when they are the same object.
    public bool Equals(DrawState other) =>
        ReferenceEquals(Texture, other.Texture) && Blend == other.Blend && Stencil.Equals(other.Stencil)
        && ColorMask == other.ColorMask && AlphaClip == other.AlphaClip && ReferenceEquals(Mask, other.Mask);

    public override int GetHashCode() => HashCode.Combine(Texture, Blend, Stencil, ColorMask, AlphaClip, Mask);
}

/// <summary>One draw call: a run of a <see cref="DrawList"/>'s indices.</summary>
public record struct DrawBatch(DrawState State, int FirstIndex, int IndexCount);
