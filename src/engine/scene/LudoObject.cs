using System.Diagnostics.CodeAnalysis;

namespace Ludo;

/// <summary>The base of everything the engine can copy and destroy: scene objects, components and assets.</summary>
public abstract class LudoObject
{
    private static int lastInstanceId;

    public int InstanceId { get; } = Interlocked.Increment(ref lastInstanceId);

    public virtual string Name { get; set; } = "";

    /// <summary>A destroyed object stays a valid reference and says so here.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True from the moment the object's last hooks begin to run.</summary>
    internal bool IsDying { get; private set; }

    public static bool IsAlive([NotNullWhen(true)] LudoObject? target) => target is { IsDestroyed: false };

    /// <summary>Destroys the object at the end of this frame, or of the frame in which the delay has passed.</summary>
    public static void Destroy(LudoObject? target, float delay = 0)
    {
        if (!IsAlive(target)) return;
        if (delay > 0) DelayedCalls.Add(target, delay, () => Destruction.Request(target));
        else Destruction.Request(target);
    }

    public static void DestroyImmediate(LudoObject? target)
    {
        if (target is not { IsDying: false }) return;
        if (target is Transform { GameObject.IsDying: false })
            Debug.LogError($"The transform of \"{target.Name}\" can only be destroyed with its object.");
        else target.DestroyNow();
    }

    /// <summary>
    /// Copies an asset, or an object with its children. References inside the tree point into the copy.
    /// </summary>
    public static LudoObject Instantiate(LudoObject original, Transform? parent = null, bool keepWorldPose = false) =>
        Copier.Instantiate(original, parent, keepWorldPose);

    /// <inheritdoc cref="Instantiate(LudoObject, Transform?, bool)"/>
    public static T Instantiate<T>(T original, Transform? parent = null, bool keepWorldPose = false)
        where T : LudoObject => (T)Copier.Instantiate(original, parent, keepWorldPose);

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal void DestroyNow()
    {
        IsDying = true;
        Release();
        IsDestroyed = true;
    }

    /// <summary>Frees what the object holds. Runs once.</summary>
    protected virtual void Release() { }
}
