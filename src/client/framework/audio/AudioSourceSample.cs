namespace Praxon;

/// <summary>
/// A preset for audio sources. Sound is flat stereo here, so only looping, pitch and panning can be heard.
/// </summary>
public sealed class AudioSourceSample
{
    public bool loop;
    public float pitch = 1;
    public float panStereo;

    public bool bypassEffects, bypassListenerEffects, bypassReverbZones;
    public bool ignoreListenerPause, ignoreListenerVolume, spatialize;
    public float dopplerLevel = 1, maxDistance = 500, minDistance = 1, reverbZoneMix = 1, spatialBlend, spread;
    public int priority = 128, rolloffMode;

    internal void ApplyTo(AudioSource source) => (source.Loop, source.Pitch, source.Pan) = (loop, pitch, panStereo);
}
