/*
 * Tests layout and view components on small scenes written as text: page snapping, depth sorting,
 * the camera and masks. Spawn builds the objects, input or direct calls change them, and the tests
 * read back positions, errors and log lines. Some effects appear only after a step.
 */
using Ludo.UI;

namespace Praxon.Tests;

public class LayoutComponentTests : ScriptTest
{
    /// <summary>
    /// Pages are 200 wide and rest at 0, -200 and -400. A drag of -90 is less than half a page and
    /// returns to 0, -130 goes on to -200, and -900 stops at the last page. A clamped view does not
    /// snap and rests between pages.
    /// </summary>
    [Theory]
    [InlineData("elastic", -90, 0)]
    [InlineData("elastic", -130, -200)]
    [InlineData("elastic", -900, -400)]
    [InlineData("clamped", -130, -117)]
    public void PagesSnapToTheNearestWhenTheViewIsElastic(string movement, float drag, float rest)
    {
        var view = Spawn($$$"""
            size: 200
            Image:
            ScrollRect: {content: Pages, vertical: false, movementType: {{{movement}}} }
            PageRectHelper:
            children:
              Pages: {anchor: left, size: [600, 200], GridLayoutGroup: {cellSize: 200}, children: {A: , B: , C: }}
            """, Add<Canvas>().Transform).GetComponent<ScrollRect>()!;
        Drag(CenterOf(view), new Vector2(drag, 0), fling: true);
        StepSeconds(3);
        Assert.Equal(rest, view.Content!.AnchoredPosition.X, 1.0);
    }

    [Fact]
    public void DepthFollowsHeightAndSortingRefusesUnknownLayers()
    {
        var actor = Spawn("""
            {position: [1, 2], OrviaDepth: , SpriteRenderer: , SortingLayerOverride: {sortingLayerID: 1, sortingOrder: 7}}
            """);
        // The depth is taken from y, so z is 2 at once; after the move it follows on the next
        // step.
        Assert.Equal(new Vector3(1, 2, 2), actor.Transform.Position);
        actor.Transform.Position = new Vector3(1, 3, 0);
        Step();
        Assert.Equal(3, actor.Transform.Position.Z);

        var sorting = actor.GetComponent<SortingLayerOverride>()!;
        sorting.SetSortingLayer("Attic");
        sorting.SetSortingLayer(9);
        Assert.Equal(["Invalid sorting layer name Attic", "Invalid sorting layer id 9"], Errors);
        // Both refused calls leave the layer and order from the scene text in place.
        Assert.Equal(("Characters", 7), (sorting.render!.SortingLayerName, sorting.render.SortingOrder));
    }

    [Fact]
    public void TheCameraLooksMovesAndOrbitsButNeverTipsOver()
    {
        var camera = Add<CameraBehaviour>();
        var pose = camera.Transform;
        camera.Look(new Vector3(3, -4, 12));
        // The point lies sqrt(9 + 16 + 144) = 13 away, so a zoom of 13 lands on it.
        camera.Zoom(13);
        Assert.Equal(new Vector3(3, -4, 12), Vector3.Round(pose.Position));

        (pose.Position, pose.EulerAngles) = (new Vector3(0, 0, -10), default);
        // Only the first turn is taken: another 60 would reach 120 and -200 would reach -140, both
        // past upright.
        foreach (var angle in new[] { 60, 60, -200 }) camera.RotateVertical(angle);
        Assert.Equal(60, pose.EulerAngles.X, 0.01);

        camera.Look(default);
        // From a distance of 10, the 30 degrees lift the camera to 10 * sin 30 = 5. The further 70
        // would pass the top and are refused.
        foreach (var angle in new[] { 30, 70 }) camera.RotateAroundVertical(default, angle);
        Assert.Equal(5, pose.Position.Y, 0.01);
    }

    [Fact]
    public void ScriptsReachAHoleAndTheControlsAndANinthLevelCutsNothing()
    {
        var parent = Add<Canvas>().Transform;
        // All mask levels are used up here, so whatever masks below them is one too deep.
        for (var level = 0; level < Masking.MaxDepth; level++) parent = Spawn("{Image: , Mask: }", parent).Transform;
        Globals["go"] = Spawn("{Image: , Button: , children: {Dim: {HoleImage: }}}", parent);
        // The hole is created inside the click and kept in a Lua global, so the tap must come
        // before the script that checks it.
        Lua("go:GetComponent(Ludo.UI.Button).OnClick:AddListener(function() hole = go:AddComponent(Hole) end)");
        Tap(Screen.Size / 2);
        Lua("""
            hole.showMaskGraphic = false
            assert(hole:MaskEnabled() and hole.graphic and hole.rectTransform == go.Transform)
            assert(hole:IsRaycastLocationValid(Ludo.Vector2(0, 0), nil))
            assert(HoleImage.GetStencilDepth(go.Transform:GetChild(0), nil) == 1)
            """);
        Assert.Contains(Log, line => line.StartsWith("Attempting to use a stencil mask with depth > 8"));
    }
}
