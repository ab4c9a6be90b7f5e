/*
 * Exercises puppets built from a small YAML rig: deformation by parameters, included rigs, faulty
 * rigs, drawing order, grids, blinking, mouths, physics and raycasts. Most tests call Make, which
 * writes the picture and the rig and spawns a puppet with further components. They then set a
 * parameter's Value, call Step so that the meshes follow, and compare bounds, names or drawn
 * vertices. Value is what was asked for, while Shown also holds what controllers make of it.
 */
using Ludo.Puppets;

namespace Ludo.Tests;

public class PuppetTests : WorldTest
{
    // One pixel a unit: the head is the square from (0, 0) to (10, -10), and the eye lies in its upper left quarter.
    private const string Rig = """
        pixelsPerUnit: 1
        parameters:
          Turn: {range: [-1, 1], look: [1, 0]}
          Open: {default: 1, tag: Eye}
          MouthAB: {tag: Mouth}
          MouthB: {tag: Mouth}
          Swing: {range: [-90, 90]}
        parts:
          Head:
            picture: white.png
            area: [0, 0, 10, 10]
            keys:
              Turn: {1: {move: [4, 0], warp: [[0, [2, 0], 0]], opacity: 0.5}}
          Eye:
            picture: white.png
            area: [0, 0, 5, 5]
            parent: Head
            clip: Head
            keys:
              Open: {0: {scale: [1, 0], order: -2}}
        pendulums:
          Swing: {length: 10, push: {Turn: 3}}
        """;

    /// <summary>
    /// The components text lands inside the object's YAML braces, so it may also hold a position or
    /// children. An empty text leaves a trailing comma, which YAML allows.
    /// </summary>
    private Puppet Make(string components = "")
    {
        WriteResource("white.png", Png());
        WriteResource("Face.puppet", Rig);
        return Spawn($"{{Puppet: {{rig: Face.puppet}}, {components}}}").GetComponent<Puppet>()!;
    }

    /// <summary>
    /// Throws unless exactly one mesh has the name.
    /// </summary>
    private static PuppetPart Mesh(Puppet puppet, string name) => puppet.Meshes.Single(mesh => mesh.Name == name);

    private static void AssertBounds(Rect expected, PuppetPart mesh) => Assert.True(
        Vector2.Distance(expected.Min, mesh.Bounds.Min) + Vector2.Distance(expected.Max, mesh.Bounds.Max) < 1e-3f, $"{mesh.Bounds}");

    [Fact]
    public void KeyShapesBlendAndCarryOnToChildrenButNotToOtherCopies()
    {
        var puppet = Make();
        // The copy is made before any value changes, so its eye must stay at rest.
        var twin = LudoObject.Instantiate(puppet);
        puppet.FindParameter("Turn")!.Value = 0.5f;
        Step();
        // Half a turn moves the head by 2 and its warp's middle by 1. The eye ends at that middle,
        // so it reaches from 0 + 2 to 5 + 2 + 1 = 8, a width of 6.
        AssertBounds(new(2, -5, 6, 5), Mesh(puppet, "Eye"));
        AssertBounds(new(0, -5, 5, 5), Mesh(twin, "Eye"));
        // Halfway between 1 and the key's 0.5, and passed on from Head to Eye.
        Assert.Equal(0.75f, Mesh(puppet, "Eye").Opacity);

        // The range ends at 1, so 7 must act as 1.
        puppet.FindParameter("Turn")!.Value = 7;
        puppet.FindParameter("Open")!.Value = 0.25f;
        Step();
        // The full turn puts the eye from 4 to 11. Open at 0.25 leaves a quarter of its height of
        // 5, shrunk about the centre at -2.5, hence -3.125 to -1.875.
        AssertBounds(new(4, -3.125f, 7, 1.25f), Mesh(puppet, "Eye"));
        // The key's order of -2 counts for three quarters, so the eye now sorts before the head.
        Assert.Equal(["Eye", "Head"], puppet.Meshes.Select(mesh => mesh.Name));
    }

    [Fact]
    public void AnIncludedPuppetStandsOnItsPartAndTakesItsName()
    {
        // Called for the files it writes; the puppet itself is not used.
        Make();
        WriteResource("Pair.puppet",
            "{pixelsPerUnit: 1, parts: {A: {puppet: Face.puppet, pivot: 0}, B: {puppet: Face.puppet, pivot: [50, 0], scale: 2}}}");
        var pair = Spawn("Puppet: {rig: Pair.puppet}").GetComponent<Puppet>()!;
        pair.FindParameter("Turn_B")!.Value = 1;
        Step();
        AssertBounds(new(0, -5, 5, 5), Mesh(pair, "Eye_A"));
        // The turned eye reaches from 4 to 11; doubled and moved by 50, that is 58 to 72.
        AssertBounds(new(58, -10, 14, 10), Mesh(pair, "Eye_B"));
    }

    /// <summary>
    /// Each rig has one fault: a circle of parents, an unknown parent, a clip without a picture, an
    /// unknown parameter, a grid without columns, a warp row of five points, and a rig that
    /// includes itself under the name it is imported by.
    /// </summary>
    [Theory]
    [InlineData("parts: {A: {parent: B}, B: {parent: A}}", "hangs from itself")]
    [InlineData("parts: {A: {parent: C}}", "no part \"C\"")]
    [InlineData("parts: {A: {clip: B}, B: {}}", "no picture")]
    [InlineData("parts: {A: {keys: {Nod: {1: {}}}}}", "no parameter \"Nod\"")]
    [InlineData("parts: {A: {grid: [0, 1]}}", "a grid")]
    [InlineData("parts: {A: {warp: [[0, 0, 0, 0, 0]]}}", "a warp")]
    [InlineData("parts: {A: {puppet: Bad.puppet}}", "Bad.puppet")]
    public void AFaultyRigSaysWhatIsWrong(string yaml, string complaint) =>
        Assert.Contains(
            complaint, Assert.Throws<ContentException>(() => Import<PuppetRig>("Bad.puppet", yaml)).Message);

    // The widths tell the meshes apart: head 10, eye 5, and 1 for a sprite at the renderer's order but nearer.
    [Theory]
    [InlineData(PuppetSortingMode.BackToFrontZ, new[] { 10, 5, 1 })]
    [InlineData(PuppetSortingMode.FrontToBackZ, new[] { 5, 10, 1 })]
    [InlineData(PuppetSortingMode.BackToFrontOrder, new[] { 10, 1, 5 })]
    [InlineData(PuppetSortingMode.FrontToBackOrder, new[] { 5, 1, 10 })]
    public void TheSortingModeDecidesWhatLiesBetween(PuppetSortingMode mode, int[] widths)
    {
        Spawn("{position: [0, 0, -10], Camera: {}}");
        Make("PuppetRenderer: {}").GetComponent<PuppetRenderer>()!.SortingMode = mode;
        // Has the same order as the renderer but lies nearer to the camera, so it shows whether
        // the meshes are sorted by depth or by order.
        Spawn("{position: [0, 0, -1], scale: 25, SpriteRenderer: {sprite: white.png}}");
        Step();
        // Takes four vertices in a row as one quad, in drawing order.
        var quads = Stage.Frame.Geometry.Vertices.ToArray().Select(vertex => vertex.Position.X).Chunk(4);
        Assert.Equal(widths, quads.Select(xs => (int)MathF.Round(xs.Max() - xs.Min())));
    }

    [Fact]
    public void AGridTilesItsPartWithTwoTrianglesACellAndNoGapOrOverlap()
    {
        WriteResource("white.png", Png());
        WriteResource("Cloth.puppet",
            "{pixelsPerUnit: 1, parts: {Cloth: {picture: white.png, area: [0, 0, 6, 6], grid: [2, 3]}}}");
        Spawn("{position: [0, 0, -10], Camera: {}}");
        Spawn("{Puppet: {rig: Cloth.puppet}, PuppetRenderer: {}}");
        Step();

        var corners = Stage.Frame.Geometry.Vertices.ToArray()
            .Select(vertex => new Vector2(vertex.Position.X, vertex.Position.Y)).ToArray();
        var triangles = Stage.Frame.Geometry.Indices.ToArray().Chunk(3)
            .Select(triangle => (corners[triangle[0]], corners[triangle[1]], corners[triangle[2]])).ToList();
        // Two by three cells share 3 * 4 = 12 corners and have two triangles each, also 12.
        Assert.Equal((12, 12), (corners.Length, triangles.Count));
        // Points off every edge, all over the part: each lies in exactly one triangle.
        for (var x = 0.37f; x < 6; x++)
            for (var y = -0.41f; y > -6; y--)
                Assert.Single(triangles, triangle => Holds(triangle, new(x, y)));

        static bool Holds((Vector2 A, Vector2 B, Vector2 C) triangle, Vector2 point)
        {
            // Positive if the point lies left of the line, negative if right, 0 on it: from (0, 0)
            // to (1, 0), the point (0, 1) gives 1.
            static float Side(Vector2 from, Vector2 to, Vector2 point) =>
                (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
            var (a, b, c) = (Side(triangle.A, triangle.B, point), Side(triangle.B, triangle.C, point),
                Side(triangle.C, triangle.A, point));
            // Accepts either winding. A point on an edge belongs to no triangle, which is why the
            // sample points must avoid the edges.
            return (a > 0 && b > 0 && c > 0) || (a < 0 && b < 0 && c < 0);
        }
    }

    [Fact]
    public void BlinksComeAtTheirIntervalAndLeaveTheValueAlone()
    {
        var eye = Make("PuppetAutoBlink: {mean: 2, maximumDeviation: 0}").FindParameter("Open")!;
        for (var blink = 0; blink < 2; blink++)
        {
            var start = Time.Elapsed;
            StepUntil(() => eye.Shown == 0);
            // With no deviation the interval is 2 seconds; the rest leaves room for the lid to
            // close and for the length of a step.
            Assert.InRange(Time.Elapsed - start, 2, 2.15);
            // Without waiting for the eye to open, the next round would find it still shut and
            // measure nothing.
            StepUntil(() => eye.Shown == 1);
        }
        Assert.Equal(1, eye.Value);
    }

    /// <summary>
    /// Without a filter both tagged mouths are found. With A and B, MouthAB serves both roles and
    /// is listed twice. Turn is a parameter but has no mouth tag, so it gives nothing.
    /// </summary>
    [Theory]
    [InlineData(null, "MouthAB MouthB")]
    [InlineData("A,B", "MouthAB MouthAB MouthB")]
    [InlineData("Turn", "")]
    public void ARoleFilterOutlastsTheControllersStart(string? roles, string mouths)
    {
        var mouth = Make("PuppetMouthController: {}").GetComponent<PuppetMouthController>()!;
        // Comes before the first step, so the controller's start must not put the full list back.
        if (roles != null) mouth.Refresh(roles.Split(','));
        Step();
        Assert.Equal(mouths, string.Join(' ', mouth.Destinations.Select(parameter => parameter.Name)));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void HairLagsBehindALookSwingsPastAndComesToRestAtAnyFrameRate(int rate)
    {
        var puppet = Make(
            "PuppetPhysics: {}, PuppetLookController: {target: Far}, children: {Far: {position: [100, 0]}}");
        var swing = puppet.FindParameter("Swing")!;
        List<float> angles = [];
        for (var frame = 0; frame < 6 * rate; frame++)
        {
            // The 1.0 keeps the division from being done in whole numbers, which would give 0.
            Step(1, 1.0 / rate);
            angles.Add(swing.Shown);
        }
        Assert.Equal(1, puppet.FindParameter("Turn")!.Shown, 1e-3f);
        // The first quarter second shows the lag to one side, the minimum over the whole run the
        // swing past, and the last frame the rest.
        Assert.InRange(angles[..(rate / 4)].Max(), 4, 10);
        Assert.InRange(angles.Min(), -12, -5);
        Assert.Equal(0, angles[^1], 0.05f);
    }

    [Fact]
    public void ARayMeetsTheDeformedMeshesForemostFirst()
    {
        var puppet = Make("PuppetRaycaster: {}, position: [100, 0]");
        foreach (var mesh in puppet.Meshes) mesh.IsRaycastable = true;
        // Relative to the puppet the rays pass at 2, 8 and 12, while the eye ends at 5 and the
        // head at 10.
        Assert.Equal(["Eye Head", "Head", ""], new[] { 102, 108, 112 }.Select(HitsAt));

        puppet.FindParameter("Turn")!.Value = 1;
        // The raycast works on the deformed meshes, which follow the new value only after a step.
        // The eye then spans 4 to 11 and the head 4 to 14.
        Step();
        Assert.Equal(["", "Eye Head", "Head"], new[] { 102, 108, 112 }.Select(HitsAt));

        // Clears the picture to transparent, where a ray no longer hits. The eye is lost as well:
        // it names the same picture and is clipped to the head.
        Mesh(puppet, "Head").Texture!.Fill(default);
        Assert.Equal("", HitsAt(108));

        string HitsAt(int x)
        {
            var hits = new PuppetHit[10];
            var count = puppet.GetComponent<PuppetRaycaster>()!.Raycast(new Ray(new(x, -2, -10), new(0, 0, 1)), hits);
            // Only the first count entries of the buffer were filled.
            return string.Join(' ', hits[..count].Select(hit => hit.Mesh.Name));
        }
    }
}
