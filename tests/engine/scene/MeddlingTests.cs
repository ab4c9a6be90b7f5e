/*
 * Stress-tests the scene by letting hooks alter it while the engine is still working on it. Each
 * frame adds a Meddler, feeds pointer events and steps; the hooks of the meddlers call Meddle,
 * which makes one random change and may so set off further hooks. The counter changesLeft bounds
 * that chain. After each step AssertWhole compares every listed meddler with the state its hooks
 * reported and with its place in the tree.
 */
using Ludo.UI;

namespace Ludo.Tests;

/// <summary>Hooks that change the scene at random, in the middle of whatever the engine is doing to it.</summary>
public class MeddlingTests : InterfaceTest
{
    private static readonly Type[] Kinds =
    [
        typeof(Image), typeof(Text), typeof(Mask), typeof(Button), typeof(Canvas), typeof(CanvasGroup),
        typeof(VerticalLayoutGroup), typeof(GridLayoutGroup), typeof(ContentSizeFitter), typeof(ScrollRect),
        typeof(Dropdown), typeof(InputField), typeof(SortingGroup), typeof(SpriteRenderer), typeof(BoxCollider2D),
        typeof(Camera),
    ];

    private readonly List<Meddler> meddlers = [];
    private Random random = null!;
    private int changesLeft;

    /// <summary>
    /// Each seed fixes the sequence of random choices, so a failing case can be run again by its
    /// number.
    /// </summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 20)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void TheSceneStaysWholeWhateverItsHooksDo(int seed)
    {
        random = new Random(seed);
        for (var frame = 0; frame < 200; frame++)
        {
            changesLeft = 12;
            Grow(Pick()?.Transform ?? Root);
            InputFeed.PointerDown(0, At(random.Next(-60, 60)));
            if (frame % 3 == 0) InputFeed.PointerUp(0, At(random.Next(-60, 60)));
            Step();
            meddlers.ForEach(AssertWhole);
            // Destroyed meddlers leave the list only after the check, which also makes sure that
            // they were switched off.
            meddlers.RemoveAll(meddler => meddler.IsDestroyed);
        }
        // Hooks may still run when the world is taken down, and now they change nothing.
        changesLeft = 0;
    }

    private static void AssertWhole(Meddler meddler)
    {
        var (own, parent) = (meddler.GameObject, meddler.Transform.Parent);
        // The value IsOn comes from the enable and disable hooks alone, so a hook that was missed
        // or run for nothing shows here.
        Assert.Equal(!meddler.IsDestroyed && meddler.Enabled && own.ActiveInHierarchy, meddler.IsOn);
        if (own.IsDestroyed) return;
        Assert.False(parent?.IsDestroyed ?? false);
        // The object must be listed exactly once, by its parent or among the roots.
        Assert.Single(parent?.Children ?? SceneManager.Roots, own.Transform);
        Assert.Equal(own.ActiveSelf && (parent?.GameObject.ActiveInHierarchy ?? true), own.ActiveInHierarchy);
    }

    /// <summary>
    /// Gives null when the list is empty or the one drawn is already being destroyed; it does not
    /// draw again.
    /// </summary>
    private Meddler? Pick() =>
        meddlers.Count > 0 && meddlers[random.Next(meddlers.Count)] is { IsDying: false, GameObject.IsDying: false } one
            ? one
            : null;

    private void Grow(Transform parent)
    {
        // Adding runs the first hooks before Meddle is set, which is why they call it with a null
        // check. The meddler is listed before it moves, so hooks set off by the move can already
        // pick it.
        var meddler = Add<Meddler>();
        meddler.Meddle = Meddle;
        meddlers.Add(meddler);
        meddler.Transform.SetParent(parent);
    }

    private void Meddle()
    {
        // A third of the calls do nothing and cost nothing. Any other uses up one change even if
        // no target is found, so recursion through the hooks ends after 12 in a frame.
        if (random.Next(3) == 0 || --changesLeft < 0 || Pick() is not { } target || Pick() is not { } other) return;
        var victim = target.GameObject;
        // Numbers 16 to 23, and any case whose condition fails, add a random component.
        switch (random.Next(24))
        {
            case 0: LudoObject.DestroyImmediate(victim); break;
            // An object with nothing after its Transform is destroyed whole.
            case 1: LudoObject.Destroy(victim.Components[^1] is Transform ? victim : victim.Components[^1]); break;
            case 2: target.Enabled = !target.Enabled; break;
            case 3: victim.SetActive(false); break;
            case 4 or 5: victim.SetActive(true); break;
            // A target is not moved beneath its own descendant, which would close the tree into a
            // loop.
            case 6 or 7 when !other.Transform.IsChildOf(target.Transform):
                target.Transform.SetParent(other.Transform);
                break;
            case 8: target.Transform.SetAsFirstSibling(); break;
            case 9: (target.Transform as RectTransform)?.Stretch(); break;
            case 10: Grow(target.Transform); break;
            // The pattern needs at least two components, so an object's only one is never removed
            // by itself.
            case 11 when victim.Components is [_, .., var last]: LudoObject.DestroyImmediate(last); break;
            // The limit on children keeps repeated copying from growing the tree without bound.
            case 12 when victim.Transform.ChildCount < 3: LudoObject.Instantiate(victim, other.Transform); break;
            case 13: victim.Components[^1].Enabled ^= true; break;
            case 14: Fill(victim); break;
            case 15 when target.Transform is RectTransform rect: LayoutRebuilder.RebuildNow(rect); break;
            default: victim.GetOrAddComponent(Kinds[random.Next(Kinds.Length)]); break;
        }
    }

    private void Fill(GameObject victim)
    {
        victim.GetComponent<Text>()?.Content = $"麵包 {random.Next()}";
        victim.GetComponent<InputField>()?.Label = victim.GetComponentInChildren<Text>();
        victim.GetComponent<ScrollRect>()?.Content = victim.Transform.Children.OfType<RectTransform>().FirstOrDefault();
        if (victim.GetComponent<Dropdown>() is not { } dropdown) return;

        // Destroyed half way through, it would rightly refuse the rest of its list.
        changesLeft = 0;
        dropdown.AddOptions(["a", "b"]);
        dropdown.Show();
    }

    private sealed class Meddler : Component, IPointerDownHandler, IPointerExitHandler
    {
        public Action? Meddle { get; set; }

        public bool IsOn { get; private set; }

        public void OnPointerDown(PointerEventData eventData) => Meddle?.Invoke();
        public void OnPointerExit(PointerEventData eventData) => Meddle?.Invoke();

        protected override void OnEnable() => Switch(true);
        protected override void OnDisable() => Switch(false);
        protected override void OnStart() => Meddle?.Invoke();
        protected override void OnDestroy() => Meddle?.Invoke();
        protected override void OnParentChanged() => Meddle?.Invoke();
        protected override void OnChildrenChanged() => Meddle?.Invoke();
        protected override void OnRectChanged() => Meddle?.Invoke();

        private void Switch(bool on)
        {
            // Enable and disable must alternate. The flag is set before Meddle runs, because that
            // may switch this same component again.
            Assert.NotEqual(on, IsOn);
            IsOn = on;
            Meddle?.Invoke();
        }
    }
}
