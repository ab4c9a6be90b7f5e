using System.Collections;

namespace Ludo.Sound;

/// <summary>
/// Plays sounds by the names of their groups, which are its child objects, and holds the buses they share.
/// </summary>
public sealed class SoundBoard : Component
{
    [Saved] public List<SoundBus> Buses { get; set; } = [];

    /// <summary>The board of the game; there is one at a time.</summary>
    public static SoundBoard? Current { get; private set; }

    public IEnumerable<SoundGroup> Groups =>
        Transform.Children.Select(child => child.GetComponent<SoundGroup>()).OfType<SoundGroup>();

    public SoundGroup? FindGroup(string name) => Groups.FirstOrDefault(group => group.Name == name);

    /// <summary>The group of that name. An unknown name is reported and gives none.</summary>
    public SoundGroup? Group(string name)
    {
        var group = FindGroup(name);
        if (group == null) Debug.LogWarning($"There is no sound group \"{name}\".");
        return group;
    }

    /// <summary>
    /// Copies a template that carries a <see cref="SoundGroup"/>. A name that is taken keeps its group.
    /// </summary>
    public SoundGroup? CreateGroup(string name, GameObject template)
    {
        if (FindGroup(name) is { } existing) return existing;
        if (template.GetComponent<SoundGroup>() is not { } original)
        {
            Debug.LogError($"The template \"{template.Name}\" is no sound group.");
            return null;
        }
        var group = Instantiate(original, Transform);
        group.Name = name;
        return group;
    }

    /// <summary>At once, so that the name is free again in the same frame.</summary>
    public void DeleteGroup(string name) => DestroyImmediate(Group(name)?.GameObject);

    /// <summary>Plays the group and ends when it has fallen silent.</summary>
    public IEnumerator PlayAndWait(string name)
    {
        if (Group(name) is not { } group) yield break;
        group.Play();
        while (group.IsPlaying) yield return null;
    }

    /// <summary>
    /// Replaces a fade of that bus that is under way, whose completion then runs with this one's. An unknown bus is
    /// reported and completes at once, so that nobody waits for it.
    /// </summary>
    public void FadeBus(string name, float volume, float seconds, Action? completed = null)
    {
        if (FindBus(name) is { } bus)
        {
            bus.FadeTo(volume, seconds, completed);
            return;
        }
        Debug.LogWarning($"There is no sound bus \"{name}\".");
        completed?.Invoke();
    }

    internal SoundBus? FindBus(string name) => Buses.Find(bus => bus.Name == name);

    protected override void OnWake() => Current = this;

    protected override void OnFrame()
    {
        foreach (var bus in Buses) bus.CompleteIfOver();
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }
}
