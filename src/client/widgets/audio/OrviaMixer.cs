/*
 * Logs the instance id of each mixer reference, so two lines with the same id mean one shared
 * mixer. Without mixerUserMusic nothing is logged, even if the others are set; any other missing
 * mixer still gets its line.
 */
namespace Praxon;

/// <summary>Holds the game's mixers, and shows whether two references lead to the same one.</summary>
public sealed class OrviaMixer : Component
{
    public AudioMixer? mixerUserMusic;
    public AudioMixer? mixerUserSound;
    public AudioMixer? mixerUserVoice;
    public AudioMixer? mixerMusic;
    public AudioMixer? mixerSound;

    public void MixerInfo()
    {
        if (mixerUserMusic == null) return;
        OrviaLog.print("Tarnix", "mixerUserMusic Info:", mixerUserMusic.InstanceId);
        OrviaLog.print("Tarnix", "mixerUserSound Info:", mixerUserSound?.InstanceId);
        OrviaLog.print("Tarnix", "mixerUserVoice Info:", mixerUserVoice?.InstanceId);
        OrviaLog.print("Tarnix", "mixerMusic Info:", mixerMusic?.InstanceId);
        OrviaLog.print("Tarnix", "mixerSound Info:", mixerSound?.InstanceId);
    }
}
