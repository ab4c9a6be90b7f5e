/*
 * Checks what Stage puts into a frame by reading that frame back: the order of sprites, the passes
 * of cameras, overlays and render textures, and the number of draw calls, along with the equality
 * of draw states and the camera's conversions. Letter adds a sprite whose red channel holds a
 * character, and Drawn steps the world once and turns the quads back into a string, so an expected
 * order reads as a word. xUnit builds the class anew for each test, so the camera and sprite
 * fields carry nothing from one test to the next.
 */
namespace Ludo.Tests;

public sealed class StageTests : WorldTest
{
    private readonly Camera camera;
    /// <summary>
    /// Letters share this one sprite, so their texture never splits a draw call.
    /// </summary>
    private readonly Sprite sprite = new(new Texture2D(4, 4));

    public StageTests() => camera = Add<Camera>();

    /// <summary>The sprites in the order drawn: each carries its letter in its red channel.</summary>
    private string Drawn
    {
        get
        {
            // Each read advances the world by a frame, so it shows the changes made since the last
            // one. Four vertices make a quad, and the first is enough because a quad has one tint.
            Step();
            return string.Concat(
                Stage.Frame.Geometry.Vertices.ToArray().Chunk(4).Select(quad => (char)quad[0].Color.R));
        }
    }

    /// <summary>
    /// Each key is set against the next: f is last by its layer despite order -5, a first despite
    /// order 99, e follows d by its order although it is farthest, b precedes c by distance, and c
    /// and d tie and keep the order they were added in.
    /// </summary>
    [Fact]
    public void SpritesGoByLayerThenOrderThenDistanceThenArrival()
    {
        Letter('f', order: -5, z: 9).SortingLayerName = "Foreground";
        Letter('e', order: 1, z: 9);
        Letter('c', z: 1);
        Letter('d', z: 1);
        Letter('b', z: 2);
        Letter('a', order: 99).SortingLayerName = "Background";
        Assert.Equal("abcdef", Drawn);

        (camera.Transform.Position, camera.Transform.EulerAngles) = (new Vector3(0, 0, 20), new Vector3(0, 180, 0));
        // From z = 20 looking back, c and d are 19 away and b 18, so b now follows them, while
        // layer and order still outrank distance.
        Assert.Equal("acdbef", Drawn);
    }

    [Fact]
    public void NothingComesBetweenTheMembersOfAGroupUntilItIsDisabled()
    {
        // Both groups have the default order, so the outer one sits between a at -1 and f at 1,
        // and the inner one between b at -9 and e at 9. The orders of c and d count only inside
        // the inner group.
        var outer = Add<SortingGroup>();
        var inner = Add<SortingGroup>(parent: outer.Transform);
        Letter('a', order: -1);
        Letter('b', order: -9, parent: outer.Transform);
        Letter('c', order: -20, parent: inner.Transform);
        Letter('d', order: 20, parent: inner.Transform);
        Letter('e', order: 9, parent: outer.Transform);
        Letter('f', order: 1);
        Assert.Equal("abcdef", Drawn);

        outer.Enabled = false;
        // With the outer group off, b, the inner group and e compete with a and f directly: -9,
        // -1, 0, 1, 9. The inner group still holds c and d together.
        Assert.Equal("bacdfe", Drawn);
    }

    [Fact]
    public void CamerasDrawTheirOwnLayersByDepthAndOverlaysComeLast()
    {
        Stage.AddOverlay(new Overlay('d', 5));
        Stage.AddOverlay(new Overlay('c', -5));
        Letter('b');
        Letter('a').GameObject.Layer = 3;
        Letter('x').GameObject.SetActive(false);
        // The second camera sees only layer 3 and has the lower depth, so a comes before b
        // although it was added later. The inactive x is left out, and the overlays sort by their
        // order, not by when they were added.
        var behind = Add<Camera>();
        (behind.Depth, behind.CullingMask, camera.CullingMask, camera.ClearsBackground) = (-1, 1 << 3, 1, false);

        Assert.Equal("abcd", Drawn);
        // One pass for each camera and one for both overlays; only the first camera's clears.
        Assert.Equal([Color.Black, null, null], Stage.Frame.Passes.ToArray().Select(pass => pass.Background));
    }

    [Fact]
    public void APassBegunInsideAnotherIsDrawnFirstAndAFailingRendererCostsOnlyItself()
    {
        Letter('a', order: -1);
        // Its order falls between a and b, yet its pass precedes the whole screen pass, since a
        // target must be complete before anything can sample it.
        var masked = Add<FailingInsideAPass>();
        Letter('b', order: 1);

        Assert.Equal("ab", Drawn);
        Assert.Equal([masked.Target, null], Stage.Frame.Passes.ToArray().Select(pass => pass.Target));
        Assert.Single(Exceptions);
    }

    [Fact]
    public void TintsShareADrawCallOtherStateDoesNotAndASteadyFrameAllocatesNothing()
    {
        var group = Add<SortingGroup>();
        var letters = Enumerable.Range(0, 50).Select(i => Letter('a', z: i, parent: group.Transform)).ToList();
        letters[10].Material.SetColor("_Color", new Color(1, 0, 0));
        // Some frames run first, so that whatever is built once is in place before anything is
        // counted.
        Step(3);
        Assert.Equal(1, Stage.Frame.DrawCalls);
        Assert.Equal(Color.White, letters[11].Material.Color);

        letters[20].Material.Blend = BlendMode.Additive;
        Step(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(10);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // The additive letter lies in the middle of the run and cuts it into the letters before
        // it, itself and the letters after it.
        Assert.Equal(3, Stage.Frame.DrawCalls);
    }

    [Fact]
    public void DrawStatesAreAlikeOnlyWhenEveryPartOfThemIs()
    {
        var stencil = new StencilState(1, StencilOp.Replace, CompareFunction.Equal, ReadMask: 7, WriteMask: 3);
        StencilState[] otherStencils =
        [
            stencil with { Reference = 2 }, stencil with { Operation = StencilOp.Zero },
            stencil with { Compare = CompareFunction.NotEqual }, stencil with { ReadMask = 8 },
            stencil with { WriteMask = 4 },
        ];
        var state = new DrawState(sprite.Texture, BlendMode.Normal, stencil, ColorChannels.All, false, null);
        DrawState[] otherStates =
        [
            state with { Texture = new Texture2D(4, 4) }, state with { Blend = BlendMode.Additive },
            state with { Stencil = otherStencils[0] }, state with { ColorMask = ColorChannels.Alpha },
            state with { AlphaClip = true }, state with { Mask = new TextureMask(sprite.Texture) },
        ];

        // A part added to either must be compared too, and tried here.
        Assert.Equal(ParameterCount<StencilState>(), otherStencils.Length);
        Assert.Equal(ParameterCount<DrawState>(), otherStates.Length);
        Assert.All(otherStencils, other => Assert.NotEqual(stencil, other));
        Assert.All(otherStates, other => Assert.NotEqual(state, other));
        Assert.True(state == state with { Stencil = stencil with { } });
        Assert.Equal(state.GetHashCode(), (state with { Stencil = stencil with { } }).GetHashCode());

        // Counts the parameters of the one public constructor, so a part added there fails the
        // test until a variant is listed above.
        static int ParameterCount<T>() => typeof(T).GetConstructors().Single().GetParameters().Length;
    }

    /// <summary>
    /// At size 2 the screen's 400 pixels span 4 units, or 100 pixels a unit. The point is (-1, 3,
    /// 6) from the camera, which after the quarter turn is 3 right and 1 up: 400 + 300 and 200 +
    /// 100, at depth 6.
    /// </summary>
    [Fact]
    public void ACameraConvertsBetweenWorldAndScreenWhereverItStands()
    {
        Host.ResizeScreen(800, 400);
        camera.OrthographicSize = 2;
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new Vector3(10, 0, -5), new Vector3(0, 0, 90));
        var (world, screen) = (new Vector3(9, 3, 1), new Vector3(700, 300, 6));

        Assert.Equal(0, Vector3.Distance(screen, camera.WorldToScreenPoint(world)), 0.01);
        Assert.Equal(0, Vector3.Distance(world, camera.ScreenToWorldPoint(screen)), 0.001);
        var ray = camera.ScreenPointToRay(new Vector2(700, 300));
        // The ray starts on the near plane, so that distance comes off the depth.
        Assert.Equal(0, Vector3.Distance(world, ray.PointAt(6 - camera.NearClip)), 0.001);
    }

    private SpriteRenderer Letter(char letter, int order = 0, float z = 0, Transform? parent = null)
    {
        var renderer = Add<SpriteRenderer>(parent: parent);
        (renderer.Sprite, renderer.Color, renderer.SortingOrder) = (sprite, new Color32((byte)letter, 0, 0), order);
        renderer.Transform.Position = new Vector3(0, 0, z);
        return renderer;
    }

    private sealed record Overlay(char Letter, int SortingOrder) : IOverlay
    {
        public void Draw(DrawList list)
        {
            var mesh = new Mesh();
            mesh.AddQuad(new Rect(0, 0, 1, 1), new Color32((byte)Letter, 0, 0), default);
            list.Add(mesh, Matrix4x4.Identity);
        }
    }

    private sealed class FailingInsideAPass : Renderer
    {
        public RenderTexture Target { get; } = new(8, 8);

        protected override void Draw(DrawList list, Camera camera)
        {
            using var pass = list.BeginPass(Target, Matrix4x4.Identity, Color.Clear);
            throw new InvalidOperationException();
        }
    }
}
