namespace Ludo;

/// <summary>The objects that one file gave, the main one first.</summary>
internal sealed class LoadedAsset(LudoObject[] objects)
{
    public IReadOnlyList<LudoObject> Objects => objects;

    public bool IsIntact => Array.TrueForAll(objects, LudoObject.IsAlive);

    /// <summary>The objects of a class. A template also offers the components of its root.</summary>
    public LudoObject[] All(Type type) =>
        objects is [GameObject root] && type.IsAssignableTo(typeof(Component))
            ? [.. root.Components.Where(type.IsInstanceOfType)]
            : Array.FindAll(objects, type.IsInstanceOfType);

    /// <summary>
    /// The first object of a class; <paramref name="part"/> is its name or, in a template, a child's path.
    /// </summary>
    public LudoObject? Pick(Type type, string? part = null) =>
        part == null ? All(type).FirstOrDefault()
        : objects[0] is not GameObject root ? All(type).FirstOrDefault(candidate => candidate.Name == part)
        : root.Transform.Find(part) is { } child ? new LoadedAsset([child.GameObject]).Pick(type)
        : null;
}
