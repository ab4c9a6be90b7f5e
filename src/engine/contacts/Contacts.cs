/*
 * Keeps the enabled colliders in a list and works out afresh, at each step, which pairs of them
 * overlap. A step takes every shape once, sweeps them in order of x, and stores the overlapping
 * pairs with a contact point. Comparing that set with the previous one gives the exits and enters,
 * which go to the listeners on both objects.
 */
using System.Runtime.InteropServices;

namespace Ludo;

/// <summary>Finds which colliders overlap and reports what changed since the step before.</summary>
internal static class Contacts
{
    private static readonly List<Collider> colliders = [];
    private static readonly List<Body> bodies = [];
    private static Dictionary<Pair, Vector3> touching = [];
    private static Dictionary<Pair, Vector3> touchedBefore = [];

    public static void Add(Collider collider) => colliders.Add(collider);

    public static void Remove(Collider collider) => colliders.Remove(collider);

    public static void Step()
    {
        // With no colliders left, a step must still run while pairs remain, or their exits would
        // go unreported.
        if (colliders.Count == 0 && touching.Count == 0) return;
        (touching, touchedBefore) = (touchedBefore, touching);
        touching.Clear();
        FindOverlaps();

        // Exits go first, so a pair that changed kind ends its old contact before the new one
        // begins.
        foreach (var (pair, point) in touchedBefore)
            if (!touching.ContainsKey(pair)) Report(pair, point, began: false);
        foreach (var (pair, point) in touching)
            if (!touchedBefore.ContainsKey(pair)) Report(pair, point, began: true);
    }

    /// <summary>
    /// Sweeps from left to right, so that each body is only held against those that share some x with it.
    /// </summary>
    private static void FindOverlaps()
    {
        foreach (var collider in colliders) bodies.Add(new Body(collider, collider.Shape));
        var swept = CollectionsMarshal.AsSpan(bodies);
        swept.Sort(static (a, b) => a.Left.CompareTo(b.Left));
        // The order by left edge lets the inner loop stop early: with spans 0 to 2, 1 to 3 and 2.5
        // to 4, the first skips the third, as 2.5 > 2.
        for (var i = 0; i < swept.Length; i++)
            for (var j = i + 1; j < swept.Length && swept[j].Left <= swept[i].Right; j++) Compare(swept[i], swept[j]);
        bodies.Clear();
    }

    private static void Compare(in Body a, in Body b)
    {
        if (a.Collider.IsFlat != b.Collider.IsFlat || a.Collider.GameObject == b.Collider.GameObject) return;
        if (!a.Shape.Overlaps(b.Shape)) return;
        var pair = Pair.Of(a.Collider, b.Collider);
        // A lasting contact keeps its first point. For a new one, balls of radius 1 at x = 0 and
        // 1.5 give 0.5.
        touching[pair] = touchedBefore.TryGetValue(pair, out var point)
            ? point
            : a.Shape.NearestTo(b.Shape.NearestTo(a.Shape.Center));
    }

    private static void Report(Pair pair, Vector3 point, bool began)
    {
        // The kind comes from the pair, not from the colliders now, so an exit matches its enter.
        Action<IContactListener, Collision> notice = (pair.IsTrigger, pair.First.IsFlat, began) switch
        {
            (false, false, true) => static (to, met) => to.OnCollisionEnter(met),
            (false, false, false) => static (to, met) => to.OnCollisionExit(met),
            (false, true, true) => static (to, met) => to.OnCollisionEnter2D(met),
            (false, true, false) => static (to, met) => to.OnCollisionExit2D(met),
            (true, false, true) => static (to, met) => to.OnTriggerEnter(met.Collider),
            (true, false, false) => static (to, met) => to.OnTriggerExit(met.Collider),
            (true, true, true) => static (to, met) => to.OnTriggerEnter2D(met.Collider),
            (true, true, false) => static (to, met) => to.OnTriggerExit2D(met.Collider),
        };
        Tell(pair.First, new Collision(pair.Second, point));
        Tell(pair.Second, new Collision(pair.First, point));

        void Tell(Collider own, Collision met) => own.GameObject.Notify(component =>
        {
            if (component is IContactListener listener) notice(listener, met);
        });
    }

    private readonly record struct Body(Collider Collider, Shape Shape)
    {
        /// <summary>
        /// Reach ignores rotation, so a turned box stays within these bounds.
        /// </summary>
        public float Left { get; } = Shape.Center.X - Shape.Reach;

        public float Right { get; } = Shape.Center.X + Shape.Reach;
    }

    /// <summary>
    /// The kind is part of the identity: a collider that becomes a trigger ends one contact and begins another.
    /// </summary>
    private readonly record struct Pair(Collider First, Collider Second, bool IsTrigger)
    {
        /// <summary>
        /// The lower id goes first, so the pair stays equal when the two swap places in the sweep.
        /// </summary>
        public static Pair Of(Collider a, Collider b) =>
            a.InstanceId < b.InstanceId ? new(a, b, a.IsTrigger || b.IsTrigger) : Of(b, a);
    }
}
