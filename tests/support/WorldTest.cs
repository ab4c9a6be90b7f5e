using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Praxon.Testing;

/// <summary>
/// Gives a test a fresh world on a manual clock. An exception that the engine logged unasked fails the test.
/// </summary>
public partial class WorldTest : IDisposable
{
    public const float FrameTime = 1f / 60;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private bool exceptionsExpected;

    public WorldTest() : this(new ManualHost()) { }

    protected WorldTest(ManualHost host)
    {
        // A test whose constructor threw was never disposed.
        Engine.Stop();
        StaticState.Restore();
        ContentTypes.Register([.. StaticState.Assemblies, GetType().Assembly]);
        Host = host;
        host.Device = Device = new ManualDevice(Folder.Root);
        Engine.Start(host);
    }

    public ManualHost Host { get; }

    /// <summary>Its app is in "app" and its persistent data in "data" of <see cref="Folder"/>.</summary>
    public ManualDevice Device { get; }

    public TempFolder Folder { get; } = new();

    /// <summary>Every console line so far.</summary>
    public List<string> Log => [.. Host.Lines.Select(line => line.Text)];

    public List<string> Errors => LinesOf(LogType.Error);

    public List<string> Warnings => LinesOf(LogType.Warning);

    /// <summary>The logged exceptions. Reading them tells the fixture that the test expects some.</summary>
    public List<string> Exceptions
    {
        get
        {
            exceptionsExpected = true;
            return LinesOf(LogType.Exception);
        }
    }

    /// <summary>A new object with one component.</summary>
    public static T Add<T>(string? name = null, Transform? parent = null) where T : Component
    {
        if (!Engine.IsRunning)
            throw new InvalidOperationException("Field initialisers run before the world exists; use the constructor.");
        var made = new GameObject(name ?? typeof(T).Name);
        made.Transform.SetParent(parent, keepWorldPose: false);
        return made.AddComponent<T>();
    }

    public void Step(int frames = 1, double frameTime = FrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Now += frameTime;
            Engine.Step();
        }
    }

    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds / FrameTime));

    /// <summary>Steps whole frames until the condition holds. For what depends on game time alone.</summary>
    public void StepUntil(
        Func<bool> condition, int maxFrames = 10_000, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame == maxFrames) throw NeverHeld(what);
            Step();
        }
    }

    /// <summary>
    /// Steps until the condition holds, for what depends on other threads or on sockets. The clock keeps pace with real
    /// time, so that no time-out in game time overtakes them.
    /// </summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var watch = Stopwatch.StartNew();
        for (var last = TimeSpan.Zero; !condition();)
        {
            if (watch.Elapsed > Patience) throw NeverHeld(what);
            Thread.Sleep(1);
            var now = watch.Elapsed;
            Step(frameTime: Math.Min((now - last).TotalSeconds, FrameTime));
            last = now;
        }
    }

    public virtual void Dispose()
    {
        Engine.Stop();
        Folder.Dispose();
        GC.SuppressFinalize(this);
        var first = Host.Lines.FirstOrDefault(line => line.Type == LogType.Exception);
        if (!exceptionsExpected && first.Text != null)
            throw new InvalidOperationException($"The engine logged {first.Text}\n{first.StackTrace}");
    }

    private List<string> LinesOf(LogType type) =>
        [.. Host.Lines.Where(line => line.Type == type).Select(line => line.Text)];

    private TimeoutException NeverHeld(string what) =>
        new($"Never held: {what}\nThe console ends:\n{string.Join('\n', Log.TakeLast(25))}");
}
