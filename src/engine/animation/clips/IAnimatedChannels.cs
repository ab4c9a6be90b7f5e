namespace Ludo;

/// <summary>
/// A component with named numbers of its own, which a clip drives like members: "Class.name". A name that the component
/// lacks is passed over in silence, so that one clip serves models that differ. Call <see cref="Animator.Rebind"/> when
/// the channels change.
/// </summary>
public interface IAnimatedChannels
{
    /// <summary>The channel's index, or -1.</summary>
    int FindChannel(string name);

    float GetChannel(int index);

    void SetChannel(int index, float value);
}
