/*
 * Tests the animator: curves, events, states with transitions and fades, layers, clip overrides
 * and faults in the files. Clips and controllers are written as YAML and imported; Play wraps a
 * single clip in a controller with one state and applies it at time 0. The nested Model component
 * is the target, with members and one channel for curves to drive and methods for events to call.
 * The tests step time and read the model, whose values show which clip was applied and how far it
 * had run.
 */
namespace Ludo.Tests;

public sealed class AnimatorTests : WorldTest
{
    /// <summary>
    /// States with a slot have their clip filled in later by an override controller. The transition
    /// to MotionB names no starting state, and the test takes it from MotionIdleA. With restore, a
    /// member that the new state does not drive goes back to its earlier value.
    /// </summary>
    private const string Motions = """
        parameters: {ChangeMotion: 0}
        layers:
          BaseLayer:
            restore: true
            states:
              Rest:
              MotionA: {slot: A}
              MotionIdleA: {slot: IdleA}
              MotionB: {slot: B}
            transitions:
              - {from: [Rest, MotionB], to: MotionA, when: ChangeMotion == 1}
              - {to: MotionB, when: ChangeMotion > 1, fade: 1}
              - {from: MotionA, to: MotionIdleA, exitTime: 1}
        """;

    private const string Screen = """
        parameters: {LoadingFin: 0}
        layers:
          Base:
            states: {Open: Open.anim, Idle: null, Close: Close.anim}
            transitions:
              - {from: Open, to: Idle, exitTime: 1}
              - {from: Idle, to: Close, when: LoadingFin == 1}
        """;

    private readonly Model model;
    private readonly Animator animator;

    public AnimatorTests()
    {
        model = Add<Model>();
        animator = model.GameObject.AddComponent<Animator>();
    }

    /// <summary>
    /// By default a curve eases between keys: a quarter of the way gives 3 * 0.0625 - 2 * 0.015625
    /// = 0.15625 of the rise. A middle key on a steady climb keeps its slope, here 10, which lowers
    /// the halfway value from 5 to 3.75. Between two equal keys the curve stays flat, and outside
    /// the keys it holds the nearest value.
    /// </summary>
    [Theory]
    [InlineData("{0: 0, 1: 10}", 0.25, 1.5625)]
    [InlineData("{0: 0, 1: 10, ease: linear}", 0.25, 2.5)]
    [InlineData("{0: 0, 1: 10, ease: step}", 0.95, 0)]
    [InlineData("{0: {value: 0, out: 40}, 1: 10}", 0.5, 10)]
    [InlineData("{0: 0, 1: 10, 2: 10, 3: 0}", 1.5, 10)]
    [InlineData("{0: 0, 1: 10, 2: 20}", 0.5, 3.75)]
    [InlineData("{0.5: 3, 1: 10}", 0.25, 3)]
    [InlineData("{0: 0, 1: 10}", 2, 10)]
    [InlineData("7", 0.5, 7)]
    public void ACurveRunsThroughItsKeys(string keys, double seconds, double value)
    {
        Play($"curves: {{.: {{Model.number: {keys}}}}}");
        StepSeconds(seconds);
        Assert.Equal(value, model.Number, 0.001);
    }

    [Fact]
    public void AClipDrivesEveryKindOfMemberWithoutAllocating()
    {
        var child = Add<Model>("Child", Add<Model>("Panel", model.Transform).Transform);
        Play("""
            loop: true
            ease: linear
            curves:
              .:
                Model.count: {0: 0, 2: 9}
                Model.tint: {0: black, 2: "#ffffff00"}
                Model.AngleX: {0: 0, 2: 30}
                Model.NoSuchChannel: 1
              Panel/Child:
                active: {0: true, 1.9: false}
                Model.enabled: {0: true, 0.5: false}
                Transform.localScale: {0: [1, 1], 2: [3, 5]}
                Transform.localPosition.y: {0: 0, 2: -8}
            """);
        // The clip is 2 seconds long and loops, so 3.2 seconds stand at 1.2, or 0.6 of the way: 9
        // * 0.6 = 5.4 is cut to 5, and 255 * 0.6 = 153.
        StepSeconds(3.2);

        Assert.Equal((5, false, true), (model.Count, child.Enabled, child.GameObject.ActiveSelf));
        Assert.Equal(new Color32(153, 153, 153, 102), (Color32)model.Tint);
        Assert.Equal(18, model.GetChannel(0), 0.001);
        Assert.Equal(0, Vector3.Distance(new(2.2f, 3.4f, 1), child.Transform.LocalScale), 0.001);
        Assert.Equal(-4.8, child.Transform.LocalPosition.Y, 0.001);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Runs on to 1.95 in the same lap, past the key at 1.9 that hides the child, so switching
        // an object off is also held to no allocation.
        StepSeconds(0.75);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.False(child.GameObject.ActiveSelf);
        // A channel the component does not know is passed over without a warning, unlike the
        // missing members in the next test.
        Assert.Empty(Warnings);
    }

    [Fact]
    public void WhatAClipCannotFindIsNamedOnceAndTheRestPlays()
    {
        var doomed = Add<Model>("Doomed", model.Transform);
        Play("curves: {Gone: {active: true}, Doomed: {Model.number: 1}, .: {Image.color.a: 1, Transform.name: 1, Model.number: 4}}");
        // The clip is bound to this object by now, so its loss has to be borne without a further
        // warning: the three come from Gone, Image and Transform.name, once each over five frames.
        LudoObject.Destroy(doomed.GameObject);
        Step(5);
        Assert.Equal((4, 3), (model.Number, Warnings.Count));
    }

    [Fact]
    public void EventsComeOnceALapAndInOrderEvenInALongFrame()
    {
        Play("{loop: true, length: 0.1, events: {0: Note first, 0.05: [Note middle, Note and more], 0.1: Note last}}");
        // A frame of 0.16 covers a whole lap of 0.1 and 0.06 of the next, so the events at 0 and
        // 0.05 come twice and the one at 0.1 once.
        Step(frameTime: 0.16);
        Assert.Equal(["first", "middle", "and more", "last", "first", "middle", "and more"], model.Notes);
    }

    [Fact]
    public void AnEventCanPauseTheAnimatorWhichThenGoesOnWhereItWas()
    {
        Play("{curves: {.: {Model.number: {0: 0, 1: 1, ease: linear}}}, events: {0.5: Pause, 0.501: Note on}}");
        // The second frame goes from 0.3 to 0.6 and meets Pause at 0.5. The curve still reaches
        // 0.6, but the event at 0.501 waits until the animator is enabled again, and the other
        // eight frames change nothing.
        Step(10, frameTime: 0.3);
        Assert.Equal((0.6f, 0), (MathF.Round(model.Number, 3), model.Notes.Count));

        animator.Enabled = true;
        Step(frameTime: 0.3);
        Assert.Equal(0.9, model.Number, 0.001);
        Assert.Equal(["on"], model.Notes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AScreenOpensWaitsAndClosesAndStartsAfresh(bool byHiding)
    {
        WriteResource("Open.anim", "curves: {.: {Model.number: {0: 2, 0.11: 5}}}");
        WriteResource("Close.anim", "{curves: {.: {Model.count: {0: 0, 0.1: 8}}}, events: {0.1: Pause}}");
        animator.Controller = Import<AnimatorController>("Screen.controller", Screen);
        StepSeconds(1);
        Assert.Equal((5, true), (model.Number, animator.GetCurrentState().IsName("Base.Idle")));

        animator.SetInteger("LoadingFin", 1);
        StepSeconds(1);
        // Close does not drive the number, and this controller has no restore, so the 5 left by
        // Open stays.
        Assert.Equal((5, 8), (model.Number, model.Count));

        model.GameObject.SetActive(!byHiding);
        model.GameObject.SetActive(true);
        if (!byHiding) animator.Rebind();
        // The Pause event switched the animator off, and neither hiding the object nor rebinding
        // switches it on again.
        animator.Enabled = true;
        // No frame is stepped here: the first values of Open, the cleared count and the
        // parameter's default must be there at once.
        Assert.Equal((2, 0, 0), (model.Number, model.Count, animator.GetInteger("LoadingFin")));
        Assert.Equal(Animator.StringToHash("Base.Open"), animator.GetCurrentState().FullPathHash);
    }

    [Fact]
    public void OverriddenSlotsPlayAndFadeAndWhatIsLeftUndrivenIsRestored()
    {
        var shared = Import<AnimatorController>("Motions.controller", Motions);
        var slots = new AnimatorOverrideController(shared);
        animator.Controller = slots;
        Step();

        // An empty slot has no length, so MotionA reaches its exit time at once and passes on to
        // MotionIdleA.
        slots["A"] = null;
        slots["IdleA"] = Import<AnimationClip>("Idle.anim", "curves: {.: {Model.number: 10, Model.AngleX: 30}}");
        animator.SetInteger("ChangeMotion", 1);
        StepUntil(() => model.Number == 10, maxFrames: 4);
        Assert.True(animator.GetCurrentState().IsName("BaseLayer.MotionIdleA"));

        slots["B"] = Import<AnimationClip>("B.anim", "curves: {.: {Model.number: 20}}");
        animator.SetInteger("ChangeMotion", 2);
        // One frame takes the transition and 30 make half of the one-second fade. The number is
        // halfway from 10 to 20, and the angle, which B does not drive, halfway from 30 back to 0.
        Step(31);
        Assert.Equal((15, 15), (MathF.Round(model.Number, 2), MathF.Round(model.GetChannel(0), 2)));
        Step(40);
        Assert.Equal((20, 0), (model.Number, model.GetChannel(0)));
        // The overrides belong to their own controller, so a second one made from the same shared
        // controller finds the slot empty.
        Assert.Null(new AnimatorOverrideController(shared)["B"]);
    }

    [Fact]
    public void ALaterLayerWinsWhereItDrivesAndAnOverrideFileSwapsItsClip()
    {
        WriteResource("Low.anim", "curves: {.: {Model.number: 1, Model.count: 1}}");
        WriteResource("High.anim", "curves: {.: {Model.number: 2}}");
        WriteResource("Other.anim", "curves: {.: {Model.number: 3}}");
        WriteResource("Two.controller", "layers: {Base: {states: {Low: Low.anim}}, Top: {states: {Only: High.anim}}}");
        // The override names the clip by its file name, High, as the state declares no slot. Top
        // then wins for the number, while the count still comes from the layer below.
        animator.Controller = Import<AnimatorController>(
            "Two.overrideController", "{controller: Two.controller, clips: {High: Other.anim}}");
        Step();
        Assert.Equal((3, 1), (model.Number, model.Count));
    }

    [Fact]
    public void AClipMayHideTheAnimatorsOwnObject()
    {
        Play("curves: {.: {active: {0: true, 0.1: false}, Model.number: 6}}");
        StepSeconds(1);
        // Hiding its own object stops the animator, which gives the number back its earlier value
        // but leaves the object hidden.
        Assert.Equal((false, 0), (model.GameObject.ActiveSelf, model.Number));
    }

    [Theory]
    [InlineData("A.anim", "curves: {.: {alpha: 1}}", "Class.member")]
    [InlineData("A.anim", "curves: {.: {A.b: {0: 1, 1: [1, 2]}}}", "one kind")]
    [InlineData("A.anim", "curves: {.: {A.b: {-1: 1}}}", "negative")]
    [InlineData("A.anim", "curves: {.: {A.b: {0: NaN}}}", "finite")]
    [InlineData("A.anim", "{length: 1, events: {2: Late}}", "beyond")]
    [InlineData("A.controller", "layers: {L: {states: {S: null}, transitions: [{to: T, exitTime: 1}]}}", "no state")]
    [InlineData("A.controller", "layers: {L: {states: {S: null}, transitions: [{to: S, when: P == 1}]}}", "no parameter")]
    public void AFaultInAFileIsReportedWithItsLine(string file, string yaml, string problem) =>
        Assert.Matches(
            $"{file}:1: .*{problem}", Assert.Throws<ContentException>(() => Import<LudoObject>(file, yaml)).Message);

    private void Play(string clip)
    {
        WriteResource("Clip.anim", clip);
        animator.Controller =
            Import<AnimatorController>("One.controller", "layers: {Base: {states: {Only: Clip.anim}}}");
        // A frame of no length applies the clip without moving time, so the seconds a test steps
        // afterwards count from the clip's start.
        Step(frameTime: 0);
    }

    /// <summary>
    /// Clips write the members with a small first letter, as in Model.number. AngleX is no member
    /// but a channel, found by name once and then used by its index; -1 means there is no such
    /// channel.
    /// </summary>
    private sealed class Model : Component, IAnimatedChannels
    {
        public Color Tint = Color.White;

        private float angle;

        public float Number { get; set; }

        public int Count { get; set; }

        public List<string> Notes { get; } = [];

        public int FindChannel(string name) => name == "AngleX" ? 0 : -1;

        public float GetChannel(int index) => angle;

        public void SetChannel(int index, float value) => angle = value;

        /// <summary>
        /// An event gives the method's name and then its argument, which may hold spaces: Note and
        /// more passes "and more".
        /// </summary>
        public void Note(string note) => Notes.Add(note);

        public void Pause() => GetComponent<Animator>()!.Enabled = false;
    }
}
