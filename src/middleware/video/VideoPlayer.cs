namespace Ludo.Video;

/// <summary>
/// Plays a video file on the near plane of its object's camera, as wide as the view. The picture follows the sound.
/// </summary>
public sealed class VideoPlayer : Component, IDrawable
{
    private readonly Mesh quad = new();
    private VideoDecoder? decoder;
    private AudioClip? sound;

    /// <summary>Raised at the end of each pass, whether or not another follows.</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    /// <summary>Raised once a missing or unplayable file has been logged and the player has stopped.</summary>
    public event Action<VideoPlayer>? Failed;

    /// <summary>A file's path or its file:// address.</summary>
    [Saved] public string Url { get; set; } = "";

    [Saved] public bool IsLooping { get; set; }

    /// <summary>Plays the first sound track; without it the video is silent.</summary>
    [Saved] public AudioSource? TargetAudio { get; set; }

    /// <summary>True from <see cref="Play"/> on, also while the file is still being opened.</summary>
    public bool IsPlaying => decoder != null;

    /// <summary>Seconds into the current pass.</summary>
    public double Position { get; private set; }

    /// <summary>The picture on show; null before the first.</summary>
    public Texture2D? Texture { get; private set; }

    private AudioSource? Speaker => sound != null && TargetAudio?.Clip == sound ? TargetAudio : null;

    /// <summary>Starts from the beginning, without waiting for the first picture.</summary>
    public void Play()
    {
        Stop();
        if (IsActiveAndEnabled) BeginPass();
    }

    public void Stop()
    {
        EndPass();
        Stage.Remove(this);
        if (Texture != null) Destroy(Texture);
        Texture = null;
    }

    DrawOrder? IDrawable.OrderFor(Camera camera) => camera.GameObject == GameObject ? DrawOrder.NearPlane : null;

    void IDrawable.Draw(DrawList list, Camera camera)
    {
        var size = camera.ViewSize.X * Texture!.Size / Texture.Width;
        quad.Clear();
        quad.AddQuad(new Rect(-size / 2, size), Color32.White, Rect.Unit);

        // Exactly on the plane, rounding could clip it away.
        var depth = Matrix4x4.CreateTranslation(0, 0, float.Lerp(camera.NearClip, camera.FarClip, 0.001f));
        list.Add(quad, depth * camera.ViewToWorld, null, Texture);
    }

    protected override void OnFrame()
    {
        if (decoder?.Error is { } error) Fail(error);
        if (decoder?.Format is not { } format) return;

        if (decoder.FramesTaken == 0) Open(format, decoder.Sound);
        else Position = Speaker is { IsPlaying: true } speaker ? speaker.Position : Position + Time.UnscaledDeltaTime;
        decoder.ShowAt(Position, Texture!);

        var isOver = decoder.IsDrained && Position * format.FramesPerSecond >= decoder.FramesTaken;
        if (isOver && Speaker is not { IsPlaying: true }) ReachLoopPoint();
    }

    // No frames are stepped during a pause, so the sound would run away from the picture.
    protected override void OnPause(bool paused)
    {
        if (paused) Speaker?.Pause();
        else Speaker?.Resume();
    }

    protected override void OnDisable() => Stop();

    private void BeginPass() =>
        decoder = new(Url.StartsWith("file://", StringComparison.Ordinal) ? new Uri(Url).LocalPath : Url);

    private void EndPass()
    {
        decoder?.Dispose();
        Speaker?.Clip = null;
        (decoder, sound, Position) = (null, null, 0);
    }

    private void Open(VideoFormat format, float[] samples)
    {
        // The first frame, traded in right after, gives it its size and pixels.
        Texture ??= new Texture2D(1, 1);
        Stage.Add(this);
        if (TargetAudio is not { IsDestroyed: false } speaker || samples.Length == 0) return;
        speaker.Clip = sound = AudioClip.FromSamples(samples, channels: 2, AudioOutput.SampleRate);
        speaker.Play();
    }

    private void ReachLoopPoint()
    {
        EndPass();
        if (IsLooping) BeginPass();
        else Stop();
        LoopPointReached?.Invoke(this);
    }

    private void Fail(string reason)
    {
        Stop();
        Debug.LogError($"The video \"{Url}\" cannot be played: {reason}");
        Failed?.Invoke(this);
    }
}
