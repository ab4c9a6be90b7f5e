/*
 * Keeps the best hit while going through the enabled canvases, which are ranked by camera depth
 * and then by drawing order. Inside a canvas, CanvasRay recurses through the transforms and stops
 * at the first graphic that takes the hit, carrying the effect of the canvas groups down with it.
 */
namespace Ludo.UI;

/// <summary>Finds the graphic under a screen position, by walking what is drawn from front to back.</summary>
internal static class Raycaster
{
    public static Graphic? Hit(Vector2 point)
    {
        var (front, frontRank) = ((Graphic?)null, default((float, DrawOrder)));
        using var canvases = new Borrowed<Canvas>();
        canvases.List.AddRange(Canvas.AllEnabled);
        foreach (var canvas in canvases)
        {
            var camera = canvas.ViewCamera;
            if (!canvas.DrawsItself || camera is { IsActiveAndEnabled: false } or { TargetTexture: not null }) continue;

            // Of two with the same rank, the later is drawn in front.
            var rank = RankOf(canvas, camera);
            if (front != null && rank.CompareTo(frontRank) < 0) continue;

            var ray = new CanvasRay(canvas, camera, point);
            if (ray.Hit(canvas.Transform, CanvasGroup.EffectOn(canvas.Transform.Parent)) is { } hit)
                (front, frontRank) = (hit, rank);
        }
        return front;
    }

    /// <summary>
    /// Tuples compare from the left: infinite depth puts an overlay in front of cameras of finite
    /// depth, and the order counts only between equal depths.
    /// </summary>
    private static (float Depth, DrawOrder Order) RankOf(Canvas canvas, Camera? camera) => camera == null
        ? (float.PositiveInfinity, new(0, canvas.SortingOrder, 0))
        : (camera.Depth, new(canvas.SortingLayerId, canvas.SortingOrder, camera.DistanceTo(canvas.Transform.Position)));

    private readonly struct CanvasRay(Canvas canvas, Camera? camera, Vector2 point)
    {
        public Graphic? Hit(Transform transform, GroupEffect groups)
        {
            var node = new CanvasNode(transform, canvas);
            if (!node.Belongs) return null;
            groups = groups.Within(node.Group);

            // Children are tried before their parent and the last child first, the reverse of
            // drawing. A child can be hit outside its parent's rectangle.
            for (var i = transform.ChildCount - 1; i >= 0; i--)
                if (Hit(transform.GetChild(i), groups) is { } hit) return hit;

            return groups.BlocksRaycasts && node.Graphic is { RaycastTarget: true } graphic
                && graphic.RectTransform.ContainsScreenPoint(point, camera) && PassesFilters(transform)
                ? graphic
                : null;
        }

        /// <summary>
        /// One refusal on the object or an ancestor up to the canvas is enough. The walk stops at
        /// the canvas, so Parent is not null on the way.
        /// </summary>
        private bool PassesFilters(Transform transform)
        {
            foreach (var component in transform.GameObject.ComponentList)
                if (component is IRaycastFilter filter && !filter.IsRaycastLocationValid(point, camera)) return false;
            return transform == canvas.Transform || PassesFilters(transform.Parent!);
        }
    }
}
