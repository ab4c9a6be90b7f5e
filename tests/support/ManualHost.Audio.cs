namespace Praxon.Testing;

public partial class ManualHost
{
    /// <summary>Where the mixed samples go, while a test listens.</summary>
    public List<float>? Recording { get; set; }

    public void TakeAudio(ReadOnlySpan<float> stereo) => Recording?.AddRange(stereo);
}
