namespace Ludo;

/// <summary>
/// Plays a controller's clips on its object and those below. Disabling it pauses it where it is; making its object
/// inactive rebinds it, so that it starts afresh when the object is shown again.
/// </summary>
public sealed class Animator : Component
{
    private const uint HashSeed = 2166136261;

    private Binding? binding;

    /// <summary>Setting another one rebinds the animator.</summary>
    [Saved]
    public AnimatorController? Controller
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Rebind();
        }
    }

    /// <summary>Null without a controller.</summary>
    private Binding? Current => binding ??= IsAlive(Controller) ? new Binding(this, Controller) : null;

    /// <summary>The same in every run of the program.</summary>
    public static int StringToHash(string fullPath) => (int)Hash(HashSeed, fullPath);

    public int GetInteger(string name) => Current?.Parameters.GetValueOrDefault(name) ?? 0;

    public void SetInteger(string name, int value)
    {
        if (Current?.Parameters.ContainsKey(name) ?? false) Current.Parameters[name] = value;
        else Debug.LogWarning($"The animator of \"{Name}\" has no parameter \"{name}\".");
    }

    /// <summary>All zeros for a layer that the controller lacks.</summary>
    public AnimatorStateInfo GetCurrentState(int layer = 0) =>
        Current is { } current && (uint)layer < current.Layers.Length ? current.Layers[layer].Info : default;

    /// <summary>
    /// Puts back what the clips changed, and returns to the first states and the parameters' first values. What the
    /// clips drive is looked up anew.
    /// </summary>
    public void Rebind()
    {
        var former = binding;
        binding = null;
        former?.Binder.Restore();
    }

    internal static int HashOfPath(string layer, string state) => (int)Hash(Hash(Hash(HashSeed, layer), "."), state);

    // Posed at once, so that an object shown after the animators' turn is not drawn for a frame as if it had none.
    protected override void OnStart() => Current?.Pose(0);

    protected override void OnEnable()
    {
        if (HasStarted) Current?.Pose(0);
    }

    protected override void OnAnimate()
    {
        if (Current is not { } current) return;
        current.Pose(Time.DeltaTime);
        foreach (var layer in current.Layers)
        {
            // An event may pause or rebind the animator. After a pause, the events still due wait for it to go on.
            while (IsStill(current) && layer.TakeDueEvent() is { } call) Send(call);
            if (IsStill(current)) layer.TakeDueTransition(current.Parameters);
        }
    }

    private protected override void OnObjectInactive() => Rebind();

    private static uint Hash(uint hash, string text)
    {
        foreach (var character in text) hash = (hash ^ character) * 16777619;
        return hash;
    }

    private bool IsStill(Binding current) => binding == current && IsActiveAndEnabled;

    private void Send(AnimationEvent call)
    {
        if (!GameObject.SendMessage(call.Method, call.Argument))
            Debug.LogError($"No component of \"{Name}\" takes the animation event \"{call.Method}\".");
    }

    /// <summary>All that an animator knows from one binding to the next.</summary>
    private sealed class Binding
    {
        public Binding(Animator animator, AnimatorController controller)
        {
            Binder = new ChannelBinder(animator);
            Parameters = new(controller.Parameters);
            Layers = [.. controller.Layers.Select(layer => new LayerPlayer(layer, controller, Binder))];
        }

        public ChannelBinder Binder { get; }

        public Dictionary<string, int> Parameters { get; }

        public LayerPlayer[] Layers { get; }

        public void Pose(float secondsOn)
        {
            foreach (var layer in Layers)
            {
                layer.Advance(secondsOn);
                layer.Blend();
            }
            Binder.Commit();
        }
    }
}
