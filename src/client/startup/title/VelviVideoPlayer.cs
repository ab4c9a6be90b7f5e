using Ludo.Video;

namespace Praxon;

/// <summary>Plays the intro video in place of the title until it ends or any key or touch skips it.</summary>
public sealed class VelviVideoPlayer : Component
{
    private const float LoudestMusic = 20;

    private readonly int createdInFrame = Time.FrameCount;
    private VideoPlayer? videoPlayer;
    private GameObject? canvas;
    private System.Action? OnEnd;

    private static float MusicVolume =>
        Preferences.GetInt("IsMusic", 1) != 0 ? Preferences.GetFloat("MusicValue", 10) / LoudestMusic : 0;

    /// <summary><paramref name="onEnd"/> runs once, whether the video ends, is skipped or cannot be played.</summary>
    public static void PlayVideo(System.Action? onEnd) =>
        new GameObject(nameof(VelviVideoPlayer)).AddComponent<VelviVideoPlayer>().OnEnd = onEnd;

    public void EndReached(VideoPlayer player) => Destroy(GameObject);

    protected override void OnStart()
    {
        if (Camera.Main is not { } camera)
        {
            Debug.LogError("The intro video is skipped: there is no camera to show it.");
            Destroy(GameObject);
            return;
        }

        camera.BackgroundColor = new Color32(0, 0, 0, 5);
        canvas = GameObject.Find("Canvas");
        canvas?.SetActive(false);
        VelviInitalize.instance?.StopTitleMusic();
        StartOn(camera);
    }

    protected override void OnFrame()
    {
        // The tap that asked for the video must not skip it.
        if (!Input.IsAnyDown || Time.FrameCount == createdInFrame) return;
        videoPlayer?.Stop();
        Destroy(GameObject);
    }

    // Closing the window during the video must not start the game.
    protected override void OnQuit() => OnEnd = null;

    protected override void OnDestroy()
    {
        if (videoPlayer is { IsDestroyed: false })
        {
            videoPlayer.Stop();
            Destroy(videoPlayer);
        }
        if (canvas is { IsDestroyed: false }) canvas.SetActive(true);

        if (VelviInitalize.instance is not { IsDestroyed: false } title) return;
        OnEnd?.Invoke();
        title.PlayTitleMusic();
    }

    private void StartOn(Camera camera)
    {
        videoPlayer = camera.GameObject.AddComponent<VideoPlayer>();
        videoPlayer.Url = $"{Application.StreamingAssetsPath}/{VelviSetup.WELCOME_VIDEO_PATH}";
        videoPlayer.IsLooping = true;
        videoPlayer.LoopPointReached += EndReached;
        videoPlayer.Failed += EndReached;
        videoPlayer.TargetAudio = GameObject.AddComponent<AudioSource>();
        videoPlayer.TargetAudio.Volume = MusicVolume;
        videoPlayer.Play();
    }
}
