/*
 * Places an object from the keys of its node. Apply sets rotation, scale and position on any
 * transform, then hands a RectTransform to PlaceRect for anchor, pivot, size and margin. Anchors
 * travel as one Vector4, lower left in X and Y and upper right in Z and W, whether they come from
 * a preset or from numbers. The steps run in a fixed order, as an anchor resets what later keys
 * set.
 */
namespace Ludo;

/// <summary>
/// The keys that put an object in its place. Any of anchor, pivot, size and margin gives it a rectangle.
/// </summary>
internal static class Placement
{
    private static readonly string[] RectKeys = ["anchor", "pivot", "size", "margin"];

    /// <summary>
    /// Must stay below RectKeys, since static fields are initialised in the order written.
    /// TreeBuilder uses these names to tell placement from components.
    /// </summary>
    public static readonly string[] Keys = ["position", "rotation", "scale", .. RectKeys];

    /// <summary>The lower left anchor, then the upper right one.</summary>
    private static readonly Dictionary<string, Vector4> Presets = new()
    {
        ["top-left"] = new(0, 1, 0, 1),
        ["top"] = new(0.5f, 1, 0.5f, 1),
        ["top-right"] = new(1, 1, 1, 1),
        ["left"] = new(0, 0.5f, 0, 0.5f),
        ["center"] = new(0.5f),
        ["right"] = new(1, 0.5f, 1, 0.5f),
        ["bottom-left"] = new(0, 0, 0, 0),
        ["bottom"] = new(0.5f, 0, 0.5f, 0),
        ["bottom-right"] = new(1, 0, 1, 0),
        ["stretch"] = new(0, 0, 1, 1),
        ["stretch-x"] = new(0, 0.5f, 1, 0.5f),
        ["stretch-y"] = new(0.5f, 0, 0.5f, 1),
        ["stretch-top"] = new(0, 1, 1, 1),
        ["stretch-bottom"] = new(0, 0, 1, 0),
        ["stretch-left"] = new(0, 0, 0, 1),
        ["stretch-right"] = new(1, 0, 1, 1),
    };

    public static void Apply(GameObject target, ContentNode node)
    {
        // Comes before Transform is read, so that the test for a RectTransform at the end sees the
        // new one.
        if (RectKeys.Any(key => node[key] != null)) target.AddComponent<RectTransform>();
        var transform = target.Transform;
        if (node["rotation"] is { } rotation) transform.LocalEulerAngles = PlainValues.Angles(rotation);
        if (node["scale"] is { } scale) transform.LocalScale = PlainValues.Vector(scale, 3, z: 1).AsVector3();

        Vector3? position = node["position"] is { } place ? PlainValues.Vector(place, 3).AsVector3() : null;
        if (position != null) transform.LocalPosition = position.Value;
        if (transform is RectTransform rect) PlaceRect(rect, node, position?.AsVector2());
    }

    private static void PlaceRect(RectTransform rect, ContentNode node, Vector2? position)
    {
        // Goes first, because it overwrites pivot, position and size, which the keys below may
        // then set again.
        if (node["anchor"] is { } anchor) Anchor(rect, anchor);
        // A preset name serves as a pivot by its middle: "stretch" gives (0.5, 0.5).
        if (node["pivot"] is { } pivot)
            rect.Pivot = pivot.IsList ? PlainValues.Vector(pivot, 2).AsVector2() : Middle(Anchors(pivot));
        if (node["size"] is { } size) rect.SizeDelta = PlainValues.Vector(size, 2).AsVector2();
        if (position != null) rect.AnchoredPosition = position.Value;
        if (node["margin"] is { } margin) Inset(rect, margin);
    }

    /// <summary>The pivot goes with the anchor, and a stretched axis starts out flush with its anchors.</summary>
    private static void Anchor(RectTransform rect, ContentNode node)
    {
        var anchors = Anchors(node);
        (rect.AnchorMin, rect.AnchorMax) = (anchors.AsVector2(), new(anchors.Z, anchors.W));
        rect.Pivot = Middle(anchors);
        rect.AnchoredPosition = Vector2.Zero;
        // FixedAxes masks the axes where both anchors agree. With "stretch-x" the width delta
        // becomes 0 and the height stays.
        rect.SizeDelta = Vector2.ConditionalSelect(FixedAxes(rect), rect.SizeDelta, Vector2.Zero);
    }

    private static void Inset(RectTransform rect, ContentNode node)
    {
        if (rect.AnchorMin == rect.AnchorMax) throw node.Error("a margin needs an anchor that stretches");
        var margin = PlainValues.Sides(node);
        // A fixed axis keeps its offsets. The upper right offsets count outward from their anchor,
        // hence the minus: a margin of 8 on "stretch" gives (8, 8) and (-8, -8).
        rect.SetOffsets(
            Vector2.ConditionalSelect(FixedAxes(rect), rect.OffsetMin, margin.AsVector2()),
            Vector2.ConditionalSelect(FixedAxes(rect), rect.OffsetMax, -new Vector2(margin.Z, margin.W)));
    }

    private static Vector2 FixedAxes(RectTransform rect) => Vector2.Equals(rect.AnchorMin, rect.AnchorMax);

    private static Vector2 Middle(Vector4 anchors) => new Vector2(anchors.X + anchors.Z, anchors.Y + anchors.W) / 2;

    private static Vector4 Anchors(ContentNode node) =>
        node.IsList ? PlainValues.Sides(node)
        : Presets.TryGetValue(node.Text, out var preset) ? preset
        : throw node.Error($"\"{node.Text}\" is not one of {string.Join(", ", Presets.Keys)}");
}
