namespace Ludo;

/// <summary>Everything that must be alike for triangles to go to the graphics device in one call.</summary>
public readonly record struct DrawState(
    Texture Texture, BlendMode Blend, StencilState Stencil, ColorChannels ColorMask, bool AlphaClip, TextureMask? Mask);

/// <summary>One draw call: a run of a <see cref="DrawList"/>'s indices.</summary>
public record struct DrawBatch(DrawState State, int FirstIndex, int IndexCount);
