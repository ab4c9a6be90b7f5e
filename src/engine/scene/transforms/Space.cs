namespace Ludo;

/// <summary>Whether a position or an angle is meant in the world or relative to the object's parent.</summary>
public enum Space { World, Self }
