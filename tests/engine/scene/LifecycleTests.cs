/*
 * Checks the life of objects and components: the order of hooks, destruction, scene changes,
 * lookup by path, messages and copying. Most tests add Probe components, which log each hook under
 * their name and run an action a test sets for it. Drain returns those lines and empties the log,
 * so each check sees only what happened since the last.
 */
namespace Ludo.Tests;

public class LifecycleTests : WorldTest
{
    private string Drain()
    {
        var lines = string.Join(' ', Log);
        Host.Lines.Clear();
        return lines;
    }

    [Fact]
    public void HooksRunInFrameOrderAndDestructionWaitsForTheEnd()
    {
        var probe = Add<Probe>("a");
        Step();
        Assert.Equal("a:wake a:enable a:start a:frame a:late", Drain());

        // Destruction is asked for in the middle of a frame, yet the late hook still runs, and
        // disable and destroy follow it.
        probe.On["frame"] = () => LudoObject.Destroy(probe.GameObject);
        Step();
        Assert.Equal("a:fixed a:frame a:late a:disable a:destroy", Drain());
        Assert.True(probe.IsDestroyed && probe.GameObject.IsDestroyed);
        Assert.Empty(SceneManager.Roots);
    }

    [Fact]
    public void AChildSleepsUntilItsParentIsActiveAndStartsOnlyOnce()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var probe = Add<Probe>("a", parent.Transform);
        // Stopped time keeps fixed steps out of the log, so the expected line holds just the hooks
        // in question.
        Time.Scale = 0;
        Step();
        Assert.Equal("", Drain());

        parent.SetActive(true);
        Step();
        probe.Enabled = false;
        probe.Enabled = true;
        Step();
        // Enabling again repeats enable but not wake or start.
        Assert.Equal("a:wake a:enable a:start a:frame a:late a:disable a:enable a:frame a:late", Drain());
    }

    [Fact]
    public void AHookThatThrowsOrDestroysAnotherDoesNotDisturbTheRest()
    {
        var (a, b, _) = (Add<Probe>("a"), Add<Probe>("b"), Add<Probe>("c"));
        a.On["frame"] = () =>
        {
            // The component b is destroyed before its turn in the same frame, so it must be
            // skipped, and c must still run after a has thrown.
            LudoObject.DestroyImmediate(b.GameObject);
            throw new InvalidOperationException("oops");
        };
        Step();
        Assert.Equal(["InvalidOperationException: oops"], Exceptions);
        Assert.Equal(["a:frame", "c:frame"], Log.Where(line => line.EndsWith(":frame")));
    }

    [Fact]
    public void ANewSceneWakesWholeAndSparesKeptObjects()
    {
        var (kept, dropped) = (new GameObject("kept"), new GameObject("dropped"));
        kept.KeepAcrossScenes();
        var (first, second) = (GameObject.CreateTemplate("first"), GameObject.CreateTemplate("second"));
        GameObject? found = null;
        // The first root wakes before the second, but can already find it, because the whole scene
        // is in place before any hook runs.
        first.AddComponent<Probe>().On["wake"] = () => found = GameObject.Find("second");

        SceneManager.Enter("Next", [first, second]);
        Assert.Same(second, found);
        Assert.True(dropped.IsDestroyed);
        Assert.Equal(["kept", "first", "second"], SceneManager.Roots.Select(root => root.Name));
    }

    /// <summary>
    /// A bare name or path may match at any depth, a leading slash ties it to a root, no level may
    /// be skipped, and inactive objects are not found.
    /// </summary>
    [Theory]
    [InlineData("leaf", true)]
    [InlineData("branch/leaf", true)]
    [InlineData("/root/branch/leaf", true)]
    [InlineData("/branch", false)]
    [InlineData("root/leaf", false)]
    [InlineData("hidden", false)]
    public void FindGoesByPathAmongActiveObjects(string path, bool found)
    {
        var branch = Add<Transform>("branch", Add<Transform>("root"));
        Add<Transform>("leaf", branch);
        Add<Transform>("hidden", branch).GameObject.SetActive(false);
        Assert.Equal(found, GameObject.Find(path) != null);
    }

    [Fact]
    public void AMessageReachesEveryComponentThatHasTheMethod()
    {
        var target = Add<Receiver>().GameObject;
        target.AddComponent<Receiver>();
        // The double 3.0 is converted to the int that Take wants, and Ping, which takes nothing,
        // is called without the argument. Text that cannot be converted reaches no method, so the
        // result is false and nothing is logged.
        Assert.True(target.SendMessage("Take", 3.0));
        Assert.True(target.SendMessage("Ping", "ignored"));
        Assert.False(target.SendMessage("Take", "not a number"));
        Assert.Equal(["took 3", "took 3", "ping", "ping"], Log);
    }

    [Fact]
    public void ACopyPointsIntoItselfAndSharesNoData()
    {
        var outside = new GameObject("outside");
        var template = GameObject.CreateTemplate("template");
        var child = GameObject.CreateTemplate("child").AddComponent<RectTransform>();
        child.SetParent(template.Transform);
        child.AnchoredPosition = new(3, 4);
        // One link points into the copied tree and one outside it. In the copy, the first must
        // lead to the copied child and the second to the same outside object, while the original's
        // links stay as they were.
        var original = template.AddComponent<Holder>();
        (original.Links, original.Scratch) = ([new() { Target = child.GameObject }, new() { Target = outside }], 7);

        var copy = LudoObject.Instantiate(original, outside.Transform);
        var copiedChild = Assert.IsType<RectTransform>(copy.Transform.Find("child"));
        Assert.Equal([copiedChild.GameObject, outside], copy.Links.Select(link => link.Target));
        Assert.Same(child.GameObject, original.Links[0].Target);
        Assert.Equal(new(3, 4), copiedChild.AnchoredPosition);
        // Scratch is marked transient, so the copy starts at 0, not 7. The copy is active under
        // its new parent, though the template it came from is not.
        Assert.Equal((0, true, false), (copy.Scratch, copy.IsActiveAndEnabled, original.IsActiveAndEnabled));
    }

    private sealed class Receiver : Component
    {
        private void Take(int number) => Debug.Log($"took {number}");

        private void Ping() => Debug.Log("ping");
    }

    private sealed class Holder : Component
    {
        public List<Link> Links = [];
        [Transient] public int Scratch;
    }

    [Saved]
    private sealed class Link
    {
        public GameObject? Target;
    }

    [Fact]
    public void AChildThatALastHookMovesAwayLivesOn()
    {
        var parent = Add<Probe>("parent");
        var child = Add<Probe>("child", parent.Transform);
        // Moved out while its parent is being destroyed, the child must not go down with it. No
        // frame had run yet, so its start comes in the next step.
        parent.On["destroy"] = () => child.Transform.SetParent(null);
        LudoObject.DestroyImmediate(parent.GameObject);
        Drain();
        Step();
        Assert.Equal("child:start child:frame child:late", Drain());
    }
}
