/*
 * Resolves a clip's tracks to channels, the places in the scene that receive values. LayerPlayer
 * asks Bind for a clip's pairs of channel and curve and adds values to the channels; Commit then
 * writes what they settled on, and Restore puts back what was there before. Channels are shared
 * across clips through one dictionary, and each clip's result is cached, so a missing target is
 * warned about when the clip is first bound and not in each frame.
 */
namespace Ludo;

/// <summary>
/// Finds what clips drive below one animator. Tracks that name the same thing share a channel, so that they blend.
/// </summary>
internal sealed class ChannelBinder(Animator animator)
{
    /// <summary>
    /// Activity blends as a number and switches at a half: a fade from 1 to 0 hides the object once
    /// the value falls below 0.5.
    /// </summary>
    private static readonly MemberAccess Activity = new(
        static target => ((GameObject)target).ActiveSelf ? 1 : 0,
        static (target, value) => ((GameObject)target).SetActive(value >= 0.5f));

    private readonly OrderedDictionary<(LudoObject Target, string Member), Channel> channels = [];
    private readonly Dictionary<AnimationClip, (Channel, AnimationCurve)[]> clips = [];

    public (Channel Channel, AnimationCurve Curve)[] Bind(AnimationClip clip)
    {
        if (clips.TryGetValue(clip, out var bound)) return bound;
        return clips[clip] =
        [
            .. from track in clip.Tracks
               let channel = Find(track, clip)
               where channel != null
               select (channel, track.Curve),
        ];
    }

    public void Commit()
    {
        // Goes by index because a write can lead to Restore, which clears the dictionary: an
        // enumerator would throw, whereas this loop sees a count of 0 and ends.
        for (var i = 0; i < channels.Count; i++) channels.GetAt(i).Value.Commit();
    }

    /// <summary>
    /// Puts back all that was driven, but for the animator's own switches: that would start it again.
    /// </summary>
    public void Restore()
    {
        // Copied first, since the dictionary is emptied before the writes.
        var driven = channels.Values.ToArray();
        // A clip that hides the animator's own object gets here from inside Commit, which must write no more.
        channels.Clear();
        foreach (var channel in driven)
            if (channel.Target != animator && channel.Target != animator.GameObject) channel.Write(channel.Rest);
    }

    private Channel? Find(AnimationTrack track, AnimationClip clip)
    {
        if (animator.Transform.Find(track.Path)?.GameObject is not { } owner)
            return Missing($"an object \"{track.Path}\"");
        if (track.Property == AnimationTrack.Active) return Shared(owner, AnimationTrack.Active, Activity);
        // Splits at the first dot only: "Transform.localScale.x" gives "Transform" and
        // "localScale.x".
        if (track.Property.Split('.', 2) is not [var className, var member] ||
            ComponentOf(owner, className) is not { } component)
            return Missing($"the component of \"{track.Property}\" on \"{owner.Name}\"");

        // A component's own channels go before its ordinary members. The index is looked up once
        // and kept in the accessors, which is why a change of channels calls for a rebind.
        if (component is IAnimatedChannels own && own.FindChannel(member) is >= 0 and var index)
            return Shared(
                component, member, new(_ => own.GetChannel(index), (_, value) => own.SetChannel(index, value)));
        // MemberAccess ignores case, so the key is lowered to let "Alpha" and "alpha" share one
        // channel.
        if (MemberAccess.Find(component.GetType(), member) is { } access)
            return Shared(component, member.ToLowerInvariant(), access);
        return component is IAnimatedChannels
            ? null
            : Missing($"a number or a boolean \"{track.Property}\" on \"{owner.Name}\"");

        Channel? Missing(string what)
        {
            Debug.LogWarning($"The clip \"{clip.Name}\" on \"{animator.Name}\" cannot find {what}.");
            return null;
        }
    }

    /// <summary>
    /// Base classes match too, by name without namespace. The first component that fits wins, even
    /// if a later one has exactly that class.
    /// </summary>
    private static Component? ComponentOf(GameObject owner, string className)
    {
        foreach (var component in owner.Components)
            for (var level = component.GetType(); level != null; level = level.BaseType)
                if (level.Name == className) return component;
        return null;
    }

    /// <summary>
    /// Making a channel reads its rest value, so reusing the existing one keeps the value found
    /// before clips began to drive it.
    /// </summary>
    private Channel Shared(LudoObject target, string member, MemberAccess access) =>
        channels.TryGetValue((target, member), out var channel)
            ? channel
            : channels[(target, member)] = new(target, access);
}
