/*
 * Copies object trees and assets by reflection. For a tree, CopyShape builds sleeping templates
 * and records each original with its copy, CopyMembers fills in the saved members and redirects
 * references through that record, and Place puts the result into the scene or under a parent. An
 * asset needs only its members and name. The record belongs to one copy, so each call uses a new
 * Copier.
 */
using System.Collections;

namespace Ludo;

/// <summary>Copies an object tree: first its shape, then its saved members, with inner references redirected.</summary>
internal sealed class Copier
{
    private readonly OrderedDictionary<LudoObject, LudoObject> copies = [];

    public static LudoObject Instantiate(LudoObject original, Transform? parent, bool keepWorldPose)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed || parent is { TakesChildren: false })
            throw new ArgumentException($"\"{original.Name}\" cannot be copied: it or its new parent is destroyed.");

        var copier = new Copier();
        // Given a component, its whole object is copied, and the component's counterpart is
        // returned at the end.
        if ((original as GameObject ?? (original as Component)?.GameObject) is not { } root)
            return copier.CopyAsset(original);
        Place(copier.CopyTree(root), root.Transform, parent, keepWorldPose);
        return copier.copies[original];
    }

    /// <summary>Copies a tree into a template that stays outside the scene.</summary>
    public static GameObject CopyAsTemplate(GameObject original) => new Copier().CopyTree(original);

    private static void Place(GameObject copy, Transform original, Transform? parent, bool keepWorldPose)
    {
        var transform = copy.Transform;
        // The copy has no parent yet, so its local scale is its world scale. A root original's
        // local pose is already its world pose.
        if (keepWorldPose && original.Parent != null)
            (transform.Position, transform.Rotation, transform.LocalScale) =
                (original.Position, original.Rotation, original.WorldScale);
        // The copy is linked before its activity is refreshed, so that waking hooks see the final
        // parent. Under a template parent it stays a template and sleeps.
        if (parent is not { GameObject.IsTemplate: true }) copy.EnterScene();
        if (parent != null) transform.Link(parent, keepWorldPose);
        copy.RefreshActivity();
        parent?.GameObject.Notify(Component.ChildrenChangedHook);
    }

    private GameObject CopyTree(GameObject original)
    {
        var copy = CopyShape(original, null);
        // Starts only when the shape is complete, so that a reference to a later child already
        // finds its copy.
        foreach (var (from, to) in copies) CopyMembers(from, to);
        return copy;
    }

    private GameObject CopyShape(GameObject original, Transform? parent)
    {
        var copy = GameObject.CreateTemplate(original.Name);
        copy.SetActive(original.ActiveSelf);
        copies[original] = copy;
        // For a transform, AddComponent returns the one the copy has or swaps in a rectangle. The
        // rest are added bare, because each original component gets one copy and none may wake
        // yet.
        foreach (var component in original.Components)
            copies[component] = component is Transform
                ? copy.AddComponent(component.GetType())
                : copy.AddBare(component.GetType());
        if (parent != null) copy.Transform.Link(parent, keepWorldPose: false);
        foreach (var child in original.Transform.ChildList) CopyShape(child.GameObject, copy.Transform);
        return copy;
    }

    private LudoObject CopyAsset(LudoObject original)
    {
        var copy = (LudoObject)CopyRecord(original);
        copy.Name = original.Name;
        return copy;
    }

    private object CopyRecord(object original)
    {
        var copy = Activator.CreateInstance(original.GetType(), nonPublic: true)!;
        CopyMembers(original, copy);
        return copy;
    }

    private void CopyMembers(object from, object to)
    {
        foreach (var member in SavedMember.Of(from.GetType())) member.Set(to, CopyValue(member.Get(from)));
    }

    /// <summary>
    /// Arrays must come before lists: they are ILists too, but have a fixed size and cannot be
    /// filled by Add. An engine object outside the copied tree stays shared, as does an instance of
    /// an unmarked class.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null or string or ValueType => value,
        LudoObject reference => copies.GetValueOrDefault(reference, reference),
        Array array => CopyArray(array),
        IList list => CopyList(list),
        IDictionary map => CopyMap(map),
        _ => value.GetType().IsDefined(typeof(SavedAttribute), inherit: true) ? CopyRecord(value) : value,
    };

    private Array CopyArray(Array original)
    {
        var copy = (Array)original.Clone();
        // Arrays of value types do not match here; the clone already holds their elements.
        if (original is object?[] items)
            for (var i = 0; i < items.Length; i++) copy.SetValue(CopyValue(items[i]), i);
        return copy;
    }

    private IList CopyList(IList original)
    {
        var copy = (IList)Activator.CreateInstance(original.GetType())!;
        foreach (var item in original) copy.Add(CopyValue(item));
        return copy;
    }

    private IDictionary CopyMap(IDictionary original)
    {
        var copy = (IDictionary)Activator.CreateInstance(original.GetType())!;
        // Keys are taken over as they are; only values go through CopyValue.
        foreach (DictionaryEntry entry in original) copy.Add(entry.Key, CopyValue(entry.Value));
        return copy;
    }
}
