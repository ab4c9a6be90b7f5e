namespace Ludo;

/// <summary>A tree of groups whose volumes add up in decibels, set through exposed parameters and snapshots.</summary>
public sealed class AudioMixer : LudoObject
{
    private readonly List<AudioMixerGroup> groups = [];
    private readonly Dictionary<string, AudioMixerGroup> parameters = [];

    /// <summary>The group of another mixer that this one plays into.</summary>
    public AudioMixerGroup? Output
    {
        get;
        set
        {
            for (var next = value?.Mixer; next != null; next = next.Output?.Mixer)
                if (next == this) throw new ArgumentException($"The mixer \"{Name}\" would play into itself.");
            field = value;
        }
    }

    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    public AudioMixerGroup AddGroup(
        string name, AudioMixerGroup? parent = null, float decibels = 0, string? parameter = null)
    {
        var group = new AudioMixerGroup(this, parent, decibels) { Name = name };
        groups.Add(group);
        if (parameter != null) parameters[parameter] = group;
        return group;
    }

    public AudioMixerGroup? FindGroup(string name) => groups.Find(group => group.Name == name);

    /// <summary>
    /// Sets an exposed volume in decibels, which snapshots leave alone from then on. False for an unknown name.
    /// </summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!parameters.TryGetValue(parameter, out var group) || float.IsNaN(decibels)) return false;
        group.Pin(decibels);
        return true;
    }

    public bool GetFloat(string parameter, out float decibels)
    {
        decibels = parameters.TryGetValue(parameter, out var group) ? group.Decibels : 0;
        return group != null;
    }
}
