using Ludo.Puppets;

namespace Praxon;

internal sealed partial class OrviaPuppetModel
{
    /// <summary>The role filter of the last start.</summary>
    public IReadOnlyList<string>? mouthRecord { get; private set; }

    /// <summary>
    /// "HOLD" starts with the last start's filter; any other text leaves the mouths that move as they are.
    /// </summary>
    public void StartTalking(string? roleName) => StartTalking(roleName == "HOLD" ? mouthRecord : null);

    public void StartTalking(IReadOnlyList<string>? roleName)
    {
        if (modelMouthController == null) return;
        mouthRecord = roleName;
        if (roleName != null) modelMouthController.Refresh(roleName);
        modelMouthController.Enabled = true;
        modelMouthAuto?.Enabled = true;
    }

    public void EndTalking()
    {
        if (modelMouthController == null) return;
        modelMouthController.Enabled = false;
        modelMouthAuto?.Enabled = false;
        modelMouthController.MouthOpening = 0;
    }

    public void StartAudioMouth() => SetAudioMouth(true);

    public void EndAudioMouth() => SetAudioMouth(false);

    /// <summary>A voice that is not prepared leaves the mouth with the one it had.</summary>
    public void SetVoicePrefabName(string? name)
    {
        voicePrefab = name;
        if (name == null) ListenTo(null);
        else ListenToVoice();
    }

    private void BindMouth()
    {
        modelMouthAudio = GetComponent<PuppetAudioMouth>();
        modelMouthAuto = GetComponent<PuppetAutoMouth>();
        modelMouthController = GetComponent<PuppetMouthController>();
        ListenToVoice();
    }

    private void SetAudioMouth(bool on)
    {
        if (modelMouthController == null || modelMouthAudio == null) return;
        modelMouthController.MouthOpening = 0;
        modelMouthController.Enabled = modelMouthAudio.Enabled = on;
    }

    private void ListenToVoice()
    {
        if (voicePrefab != null && OrviaVoice.instance?.voiceAudioSource.GetValueOrDefault(voicePrefab) is { } source)
            ListenTo(source);
    }

    private void ListenTo(AudioSource? source)
    {
        if (modelMouthAudio is { } mouth) (mouth.Source, mouth.Gain, mouth.Smoothing) = (source, 10, 0.5f);
    }
}
