/*
 * Measures whether a screen on which nothing changes allocates nothing and rebuilds no mesh, and
 * whether scrolling costs about the same for a million items as for a hundred. Both benchmarks
 * build a scene in a WorldTest, let it settle, then step frames under measurement. They are
 * iterators, so the code after a target runs when the caller asks for the next one.
 */
using Ludo.UI;

namespace Praxon.Benchmarks;

/// <summary>A screen costs nothing while it stands still, and a list the same however long it is.</summary>
internal static class Screens
{
    [Benchmark]
    public static IEnumerable<Target> StillScreen()
    {
        using var world = new WorldTest();
        var canvas = WorldTest.Add<Canvas>().Transform;
        var list = world.Spawn("""
            anchor: stretch
            Image:
            Mask:
            ScrollRect: {content: Grid}
            children: {Grid: {anchor: stretch, GridLayoutGroup: {cellSize: 32}}}
            """, canvas).Transform.GetChild(0);
        for (var i = 0; i < 500; i++)
        {
            var image = WorldTest.Add<Image>(parent: list);
            // Images 0, 10, 20 up to 490 go on to become buttons with a text, which makes 50 texts
            // among the 500 images.
            if (i % 10 != 0) continue;
            image.GameObject.AddComponent<Button>();
            WorldTest.Add<Text>(parent: image.Transform).Content = $"麵包 {i}";
        }
        world.PointerMove(new Vector2(20, 620));
        // The first frames still lay out and build the new scene. That has to be over before the
        // counters are read, or it would count against the still screen.
        world.Step(10);

        var builds = Graphic.MeshBuilds;
        var bytes = Measure.Bytes(() => world.Step());
        yield return Target.Count("A still screen of 500 graphics and 50 texts", bytes, 0, "bytes a frame");
        yield return Target.Count("The same screen", Graphic.MeshBuilds - builds, 0, "meshes rebuilt");
    }

    [Benchmark]
    public static IEnumerable<Target> LongList()
    {
        using var world = new WorldTest();
        var canvas = WorldTest.Add<Canvas>().Transform;
        world.WriteResource("Prefabs/Row.prefab", "{size: [400, 60], Image: , children: {Label: {Text: {content: 可頌}}}}");
        var (longer, shorter) = (List(1_000_000), List(100));

        var (ours, reference) = Measure.Both(Scrolling(longer), Scrolling(shorter), calls: 240, rounds: 100);
        yield return Target.AtMost("A frame of scrolling through 1,000,000 items, against 100", ours, reference, 1.2);

        var (cells, scroll) = (CellCount(), Scrolling(longer));
        for (var frame = 0; frame < 6000; frame++) scroll();
        yield return Target.Count("6,000 more frames of it", CellCount() - cells, 0, "new cells");

        RecycleScrollRect List(int items)
        {
            var list = world.Spawn($$$"""
                size: [400, 600]
                RecycleVerticalScrollRect:
                  {content: Rows, horizontal: false, prefabName: Row, autoRename: true, totalCount: {{{items}}} }
                children:
                  Rows: {anchor: stretch-top, VerticalLayoutGroup: , ContentSizeFitter: {verticalFit: preferred-size}}
                """, canvas).GetComponent<RecycleScrollRect>()!;
            world.Step();
            list.verticalNormalizedPosition = 0.5f;
            return list;
        }

        // To and fro, so that the short list never meets an end.
        System.Action Scrolling(RecycleScrollRect list)
        {
            var frame = 0;
            return () =>
            {
                // Both lists live in the world that is stepped, so the other one is switched off
                // to keep its cost out of this one's time.
                longer.GameObject.SetActive(list == longer);
                shorter.GameObject.SetActive(list == shorter);
                // Calls 0 to 59 scroll at 1200 and calls 60 to 119 at -1200, so 240 calls make two
                // round trips about the middle, where List put it.
                list.velocity = new Vector2(0, frame++ / 60 % 2 == 0 ? 1200 : -1200);
                world.Step();
            };
        }

        // Counts pooled cells as well as those on the canvas, so that a cell put away and taken
        // out again does not pass for a new one.
        int CellCount() => new[] { canvas, ResourceManager.Instance.Transform }
            .Sum(holder => holder.GameObject.GetComponentsInChildren<PoolObject>(includeInactive: true).Length);
    }
}
