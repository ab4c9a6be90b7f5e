using System.Runtime.CompilerServices;
using Praxon.Player;
using Praxon.StandIns;
using Praxon.Tests;
using Praxon.Tools;
using Xunit.Sdk;

namespace Praxon.Playthroughs;

/// <summary>
/// The whole sample as the player starts it, against a local server, but on the manual clock and drawn only when asked:
/// an hour of play takes a minute or two. An error line or an exception fails the test in that frame.
/// </summary>
public abstract partial class SteppedGame : WorldTest
{
    private const double GameFrame = 1.0 / 30;
    private const int HurriedLoadFrames = 180, HurriedWaitFrames = 900, PatienceFrames = 4000, KeptLines = 60;

    private readonly Window window = new(Game.Title, (1, 1), hidden: true);
    private readonly LocalServer server = new(SampleGameTest.Packed);
    private readonly PublisherStandIn publisher = new();
    private readonly OffscreenDisplay display;
    private readonly Queue<string> history = new();
    private int framesWaited;

    protected SteppedGame()
    {
        Host.Display = display = new OffscreenDisplay(window, 568, 320) { KeepsTexturesCurrent = false };
        Directory.CreateSymbolicLink(Folder["app"], Path.Combine(SampleGameTest.Packed, "app"));
        foreach (var setting in server.Settings) GameSetting.Replace(setting);
        Game.Open("Main", publisher);
    }

    /// <inheritdoc cref="PictureTest.TexturesOnDevice"/>
    public int TexturesOnDevice => display.Renderer.Textures.Count;

    private static bool IsWaitingForWorkers =>
        !VelviInitalize.initFinishedAssetLua || OrviaLoading.nowLoadingFilesNum > 0
            || OrviaLoading.loading?.IsLoadingStatus() == true;

    /// <inheritdoc cref="PictureTest.Look"/>
    public Picture Look() => display.Look(this);

    public void ResizeScreen(int width, int height) => display.Size = (width, height);

    public void Play(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            KeepPaceWithWorkers();
            Step(frameTime: GameFrame);
            ReadConsole();
        }
    }

    /// <summary>What a test checks twice a second while the game is played until something holds.</summary>
    public System.Action? Watch { get; set; }

    /// <param name="nudge">What the player does, twice a second, for as long as the condition does not hold.</param>
    public void PlayUntil(Func<bool> condition, System.Action? nudge = null,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame == PatienceFrames) throw Failure($"Never held: {what}");
            // Not every wait for another thread shows.
            if (frame > HurriedWaitFrames) Thread.Sleep(TimeSpan.FromSeconds(GameFrame));
            if (frame % 15 == 0)
            {
                Watch?.Invoke();
                nudge?.Invoke();
            }
            Play();
        }
    }

    /// <summary>Adds to the last things that happened, which a failure lists.</summary>
    public void Note(string happening)
    {
        history.Enqueue($"{Time.FrameCount}: {happening}");
        if (history.Count > KeptLines) history.Dequeue();
    }

    public override void Dispose()
    {
        using (window)
        using (server)
        using (publisher) base.Dispose();
    }

    // A short wait is hurried. A long one goes at the real rate, or time-outs in game time would overtake the workers.
    private void KeepPaceWithWorkers()
    {
        framesWaited = IsWaitingForWorkers ? framesWaited + 1 : 0;
        if (framesWaited == 0) return;
        Thread.Sleep(TimeSpan.FromSeconds(framesWaited < HurriedLoadFrames ? 0.001 : GameFrame));
    }

    // Lines are not kept: they would count as the game's memory.
    private void ReadConsole()
    {
        while (Host.Lines.TryDequeue(out var line))
        {
            if (IsFault(line)) throw Failure($"{line.Text}\n{line.StackTrace}");
            Note(line.Text);
        }
    }

    // The publisher's bridge reports what it catches in plain lines.
    private static bool IsFault(LogLine line) =>
        line.Type is LogType.Error or LogType.Exception || line.Text.Contains("Exception");

    private XunitException Failure(string what) =>
        new($"{what}\nAt: {Place}, loading: {OrviaLoading.loading?.GetLoadingMode()}. Before that:\n"
            + $"{string.Join('\n', history)}\nThe picture is {Look().Save(GetType().Name)}");
}
