using System.Runtime.InteropServices;
using Tasks = System.Threading.Tasks;
using Praxon.StandIns;

namespace Praxon.Player;

/// <summary>Plays a packed game from its first scene until it is closed.</summary>
internal sealed class Game(PlayOptions options)
{
    public const string Title = "Praxon";

    private static readonly System.Reflection.Assembly[] ClientAssemblies =
        [typeof(Ludo.Sound.SoundBoard).Assembly, typeof(GameSetting).Assembly];

    private volatile bool isInterrupted;

    public void Play()
    {
        ReplaceSettings();
        using var signals = new Signals(Interrupt);
        ContentTypes.Register(ClientAssemblies);
        using var ahead = SceneManager.DecodeAhead(AppFolder(), options.Scene);
        using var host = CreateHost();
        if (options.Phone) host.Device.Platform = Platform.Android;

        using var publisher = new PublisherStandIn();
        Engine.Start(host);
        try
        {
            Open(options.Scene, publisher);
            RunFrames(host);
        }
        finally
        {
            Engine.Stop();
        }
    }

    /// <summary>
    /// Registers the client's components and starts the warm-up, which reads the catalogues of the content classes
    /// that the first scene's head start needs.
    /// </summary>
    /// <param name="withWindow">
    /// Also loads the OpenGL driver, which takes a window some 15 milliseconds to open otherwise, and compiles the
    /// conversion of pictures for it.
    /// </param>
    public static WarmUp StartWarmUp(bool withWindow = false)
    {
        ContentTypes.Register(ClientAssemblies);
        return withWindow
            ? new(ServiceRecords.Rehearse, ContentTypes.CatalogueAll, OpenConsole, OrviaText.Rehearse,
                Window.LoadDriverAhead, Premultiplied.Rehearse)
            : new(ServiceRecords.Rehearse, ContentTypes.CatalogueAll, OpenConsole, OrviaText.Rehearse);
    }

    /// <summary>The writer behind the log takes some milliseconds to make, which the first line would pay.</summary>
    private static void OpenConsole() => Console.Out.Flush();

    /// <summary>Gives a running engine the stand-ins and the client's components, and opens its first scene.</summary>
    public static void Open(string scene, PublisherStandIn publisher)
    {
        KXSDKLibrary.StandIn = publisher.Open;
        PhoneStandIns.Install();
        ContentTypes.Register(ClientAssemblies);
        SceneManager.Open(scene);
    }

    private void ReplaceSettings()
    {
        try
        {
            foreach (var assignment in options.Settings) GameSetting.Replace(assignment);
        }
        catch (FormatException exception)
        {
            throw new PlayerException(exception.Message);
        }
    }

    private PlayerHost CreateHost()
    {
        var (app, data) = (AppFolder(), DataFolder());
        return options.Headless
            ? new PlayerHost(new Device(app, data), new BlindDisplay(options.Size.Width, options.Size.Height))
            : new WindowHost(new Window(Title, options.Size), new WindowDevice(app, data));
    }

    private string AppFolder()
    {
        var app = Path.Combine(options.Game, "app");
        return Directory.Exists(app)
            ? app
            : throw new PlayerException($"\"{options.Game}\" holds no packed game: it has no folder \"app\".");
    }

    private string DataFolder()
    {
        var usersData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var data = options.Data ?? Path.Combine(usersData, Title);
        try
        {
            return Directory.CreateDirectory(data).FullName;
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception) || exception is ArgumentException)
        {
            throw new PlayerException($"\"{data}\" cannot be the data folder: {exception.Message}");
        }
    }

    private void RunFrames(PlayerHost host)
    {
        var pacer = new FramePacer();
        while (!Application.IsQuitting && !isInterrupted && Time.FrameCount != options.Frames)
        {
            host.PumpEvents();
            if (!host.IsPaused) Engine.Step();
            // The first frame is on the screen: the launch is over.
            if (Time.FrameCount == 1) LaunchCollections.Resume();
            pacer.Wait(Time.TargetFrameRate, host.RefreshRate);
        }
    }

    /// <summary>
    /// Listens for the signals that ask the player to quit. The first registration starts the runtime's handling of
    /// signals, some 13 ms, so a worker makes them while the window opens; until then a signal ends the process at
    /// once, as it would have before the game began.
    /// </summary>
    private sealed class Signals(Action<PosixSignalContext> handle) : IDisposable
    {
        private readonly Tasks.Task<PosixSignalRegistration[]> registering = Tasks.Task.Run(() => new[]
        {
            PosixSignalRegistration.Create(PosixSignal.SIGINT, handle),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, handle),
        });

        public void Dispose()
        {
            foreach (var registration in registering.Result) registration.Dispose();
        }
    }

    /// <summary>The first signal lets the game save and quit; a second one ends a game that is stuck.</summary>
    private void Interrupt(PosixSignalContext signal)
    {
        signal.Cancel = !isInterrupted;
        isInterrupted = true;
    }
}
