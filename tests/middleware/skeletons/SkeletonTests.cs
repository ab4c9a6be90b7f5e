/*
 * Checks skeleton animation on a two-bone limb: skins, meshes, atlas regions, motions, events,
 * fades and faulty rigs. The constructor writes the atlas, imports the rig and gives it to a
 * player without fading. Tests start motions with Play, move time on with Advance, and read the
 * result from bones or from the vertices that a slot's attachment adds to a mesh. Advance(0)
 * applies a change without moving time.
 */
using Ludo.Skeletons;

namespace Ludo.Tests;

public class SkeletonTests : WorldTest
{
    /// <summary>
    /// The arm's mesh has three rows of two points: the top follows the shoulder, the middle both
    /// bones equally, the bottom the elbow. Motions without a length of their own, such as bend,
    /// end at their last key.
    /// </summary>
    private const string Limb = """
        scale: 1
        atlases: Parts
        bones:
          Shoulder:
          Elbow: {parent: Shoulder, position: [0, -10]}
        slots: {Arm: Shoulder, Hand: Elbow}
        skins:
          default:
            Arm: {position: [0, -10], mesh: [Shoulder, {Shoulder: 1, Elbow: 1}, Elbow]}
            Hand: {position: [0, -10]}
            Hand/Fist: {region: Turned}
          cuff: {Arm: {region: Cuff, linkedTo: default}}
          stiff: {Arm: {linkedTo: default, inheritsDeform: false}}
        motions:
          bend: {bones: {Elbow: {rotation: {0: 0, 1: 90, ease: linear}}}, events: {0: begin, 0.5: half}}
          rise: {bones: {Shoulder: {position: {0: [0, 8]}}}, length: 1}
          bulge: {slots: {Arm: {deform: {0: {0: [-5, 0]}}}}}
          grip: {slots: {Hand: {shows: {0.25: Fist, 0.5: ~}, color: {0: red}}}, length: 1}
        """;

    private readonly SkeletonPlayer player;

    public SkeletonTests()
    {
        // The texture and the atlas must be there before the rig that names them is imported.
        WriteResource("parts.png", Png(32, 32));
        WriteResource("Parts.asset", """
            type: Atlas
            texture: parts
            regions:
              Arm: {rect: [0, 0, 4, 20]}
              Hand: {rect: [8, 0, 4, 4]}
              Cuff: {rect: [16, 0, 2, 5], size: [4, 20], offset: [1, 0]}
              Turned: {rect: [16, 16, 8, 2], rotated: true, size: [6, 8], offset: [4, 0]}
            """);
        player = Add<SkeletonPlayer>();
        (player.Rig, player.FadeTime) = (Import<Rig>("Limb.skeleton", Limb), 0);
    }

    /// <summary>
    /// A slot that shows no attachment gives an empty array.
    /// </summary>
    private Vertex[] Drawn(string slotName)
    {
        var (mesh, slot) = (new Mesh(), player.Skeleton.FindSlot(slotName)!);
        slot.Attachment?.AddTo(mesh, slot);
        return mesh.Vertices.ToArray();
    }

    /// <summary>
    /// Rounds to hundredths so that rectangles can be compared exactly. An empty sequence makes
    /// Aggregate throw.
    /// </summary>
    private static Rect Around(IEnumerable<Vector2> points)
    {
        var rounded = points.Select(point => Vector2.Round(point * 100) / 100).ToList();
        return Rect.FromCorners(rounded.Aggregate(Vector2.Min), rounded.Aggregate(Vector2.Max));
    }

    private Rect Extent(string slot) => Around(Drawn(slot).Select(vertex => vertex.Position.AsVector2()));

    private void Wear(string skin) => player.Skeleton.Skin = player.Rig!.FindSkin(skin)!;

    [Fact]
    public void APictureFollowsItsBoneAndAMeshBendsBetweenTwo()
    {
        Assert.Equal((new Rect(-2, -20, 4, 20), new Rect(-2, -22, 4, 4)), (Extent("Arm"), Extent("Hand")));

        player.Play("bend");
        // Goes far past the end; without a loop the motion holds its last pose.
        player.Advance(5);

        Assert.Equal((new Rect(-2, -12, 12, 12), new Rect(8, -12, 4, 4)), (Extent("Arm"), Extent("Hand")));
        // The middle right point is at (2, -10) for the shoulder and at (0, -8) for the turned
        // elbow; equal weights give (1, -9).
        Assert.Contains(Drawn("Arm"), vertex => Vector3.Distance(vertex.Position, new(1, -9, 0)) < 0.01f);
    }

    [Fact]
    public void AMeshOverACroppedRegionShowsNothingOfTheRestOfTheAtlas()
    {
        Wear("cuff");

        // The trimmed picture is 2 by 5 inside a full size of 4 by 20, moved 1 from the left edge
        // at -2.
        Assert.Equal(new Rect(-1, -20, 2, 5), Extent("Arm"));
        Assert.Equal(new Rect(16, 0, 2, 5), Around(Drawn("Arm").Select(vertex => vertex.Uv * 32)));
    }

    [Fact]
    public void AMotionSwapsHidesAndTintsAnAttachmentAndARotatedRegionStandsUpright()
    {
        player.Play("grip");
        player.Advance(0.3f);

        // The full 6 by 8 picture is centred on the elbow at (0, -10), from -3 to 3. Its trimmed
        // part starts 4 further right, at 1, and stands 2 wide and 8 high.
        Assert.Equal(new Rect(1, -14, 2, 8), Extent("Hand"));
        var topLeft = Drawn("Hand")[0];
        Assert.Equal((new Vector2(16, 16), new Color32(255, 0, 0)), (Vector2.Round(topLeft.Uv * 32), topLeft.Color));

        player.Advance(0.3f);
        Assert.Empty(Drawn("Hand"));

        // Stopping takes effect with the next Advance, which brings back the rig's own attachment
        // and colour.
        player.Stop();
        player.Advance(0);
        Assert.Equal(
            ("Hand", Color.White), (player.Skeleton.FindSlot("Hand")!.Attachment!.Name, player.Skeleton.FindSlot("Hand")!.Color));
    }

    [Theory]
    [InlineData("default", -7)]
    [InlineData("stiff", -2)]
    public void ALinkedMeshTakesItsParentsDeformOnlyIfItInheritsIt(string skin, float left)
    {
        var repacker = new SkinRepacker(player.Rig!.FindSkin(skin)!, "packed", 64, 2, mipmaps: false, Material.Default);
        // The work is done inside MoveNext, so the loop needs no body.
        for (var steps = repacker.Steps(); steps.MoveNext();) { }
        player.Skeleton.Skin = repacker.Skin;

        player.Play("bulge");
        player.Advance(0);

        // The motion moves point 0 of the default mesh from -2 to -7. The stiff mesh must stay at
        // -2, and repacking must keep that difference.
        Assert.Equal(left, Extent("Arm").X);
    }

    [Fact]
    public void ALongFrameMissesNoEventOrLapAndWhatWaitsFollowsTheNextEnd()
    {
        List<string> heard = [];
        player.EventReached += (_, name) => heard.Add(name);
        player.Completed += run => heard.Add(run.Motion.Name);

        player.Play("bend", loop: true);
        player.Advance(0);
        player.Advance(2.25f);
        // Time 2.25 crosses two ends and three starts, each reported in its proper order.
        Assert.Equal("begin half bend begin half bend begin", string.Join(' ', heard));

        player.PlayNext("rise");
        player.Advance(0.5f);
        Assert.Equal("bend", player.GetCurrent()!.Motion.Name);
        // Reaches the end of the third lap at 3, where the waiting motion takes over.
        player.Advance(0.5f);
        heard.Clear();
        player.Advance(3);
        player.Advance(3);
        // A motion without a loop completes once, however long it is advanced afterwards.
        Assert.Equal(["rise"], heard);

        player.Play("bend", loop: true);
        player.Advance(1e30f);
        // So long a frame must return with a limited number of laps and not walk through each one.
        Assert.InRange(player.GetCurrent()!.Completions, 2, 101);
    }

    [Fact]
    public void AFadeThatIsInterruptedDoesNotJumpAndTracksAddUp()
    {
        var shoulder = player.Skeleton.FindBone("Shoulder")!;
        player.FadeTime = 1;
        player.Play("rise");
        player.Play("bend");
        player.Advance(0.5f);
        // Half of the fade from rise, which holds the shoulder at 8, to bend, which leaves it at
        // 0.
        Assert.Equal(4, shoulder.Position.Y);

        player.Play("grip");
        player.Advance(0);
        // The new fade starts from the mixed pose of 4, not from either motion's own.
        Assert.Equal(4, shoulder.Position.Y);

        player.Play("rise", track: 1);
        player.Advance(0.5f);
        // Track 0 has faded halfway from 4 to 2, and track 1 adds its 8.
        Assert.Equal(10, shoulder.Position.Y);
    }

    /// <summary>
    /// Each row swaps one passage of the good rig for a faulty one. Point 6 is the first beyond the
    /// mesh, whose six points count from 0, and a length of 0.3 ends before the key at 0.5.
    /// </summary>
    [Theory]
    [InlineData("{parent: Shoulder,", "{parent: Knee,", "no bone \"Knee\"")]
    [InlineData("region: Turned", "region: Glove", "no atlas has a region \"Glove\"")]
    [InlineData("[Shoulder, {Shoulder: 1, Elbow: 1}, Elbow]", "[Shoulder]", "a mesh has 2 to")]
    [InlineData("{Shoulder: 1, Elbow: 1}", "{Shoulder: 0}", "some weight")]
    [InlineData("{deform: {0:", "{deform: {6:", "with a point 6")]
    [InlineData("0: red}}}, length: 1", "0: red}}}, length: 0.3", "beyond the length")]
    public void AFaultInARigIsReported(string good, string bad, string complaint) => Assert.Contains(
        complaint, Assert.Throws<ContentException>(() => Import<Rig>("Bad.skeleton", Limb.Replace(good, bad))).Message);
}
