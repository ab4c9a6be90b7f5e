namespace Ludo;

/// <summary>One behaviour of a <see cref="Ludo.GameObject"/>. A subclass overrides the hooks that it needs.</summary>
public abstract partial class Component : LudoObject
{
    /// <summary>Set before any hook runs, but not yet in the constructor.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    [Saved]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (IsAwake) SyncState();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public Component? GetComponent(Type type) => GameObject.GetComponent(type);

    /// <summary>Once, when the object is first active, even if the component is disabled.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first per-frame hook.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    /// <summary>
    /// After the frame hooks and the routines, so that late hooks see, and may change, the finished pose.
    /// </summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>
    /// The object has become inactive; unlike <see cref="OnDisable"/>, also for a disabled component.
    /// </summary>
    private protected virtual void OnObjectInactive() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnFocus(bool hasFocus) { }

    protected virtual void OnPause(bool isPaused) { }

    /// <summary>The engine is about to stop; every object is still there.</summary>
    protected virtual void OnQuit() { }

    /// <summary>The object, or one of its ancestors, has a new parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A child came, went, was switched on or off, or changed its place among its siblings.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>The object's <see cref="RectTransform.Rect"/> changed.</summary>
    protected virtual void OnRectChanged() { }

    /// <summary>The <see cref="RectTransform.Rect"/> of a child changed.</summary>
    protected virtual void OnChildRectChanged() { }
}
