namespace Ludo;

/// <summary>A box whose edges follow the axes.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size);
