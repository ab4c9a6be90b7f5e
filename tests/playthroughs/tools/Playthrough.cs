using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Praxon.Tests;
using Praxon.Tools;

namespace Praxon.Playthroughs;

/// <summary>
/// The sample game in the real player, against a local server of its own. Places are given on a screen of 1136 by 640
/// from the lower left; the window has half that size, to spare the software renderer.
/// </summary>
public abstract class Playthrough : IDisposable
{
    protected static readonly (int X, int Y) Cover = (820, 330), PopupOk = (681, 198), PopupOnly = (568, 198);

    private static readonly TimeSpan BetweenClicks = TimeSpan.FromSeconds(1.2);
    private static readonly Color32 Cream = new(255, 248, 236);

    private readonly TempFolder folder = new();
    private readonly string game;

    /// <param name="packed">Another pack than the usual one.</param>
    protected Playthrough(string? packed = null)
    {
        Server = new(game = packed ?? SampleGameTest.Packed);
        Server.Requested += path =>
        {
            Requests.Enqueue(path);
            if (IsServerFailing) throw new IOException("The server is failing.");
        };

        // The system's browser only notes what it is asked to open.
        folder.Write("bin/xdg-open", $"#!/bin/sh\necho \"$1\" >> '{folder["opened"]}'\n");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(folder["bin/xdg-open"], UnixFileMode.UserRead | UnixFileMode.UserExecute);
        Variables["PATH"] = $"{folder["bin"]}:{Environment.GetEnvironmentVariable("PATH")}";
    }

    protected PlayerWindow Player { get; private set; } = null!;

    private protected LocalServer Server { get; }

    /// <summary>While set, every request is answered with an HTTP error.</summary>
    protected bool IsServerFailing { get; set; }

    protected ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>The player's environment.</summary>
    protected Dictionary<string, string> Variables { get; } = [];

    /// <summary>More of the player's command line.</summary>
    protected string[] Options { get; set; } = [];

    protected string Data
    {
        get => field ?? folder["data"];
        set;
    }

    protected string OpenedInBrowser => File.Exists(folder["opened"]) ? File.ReadAllText(folder["opened"]).Trim() : "";

    public virtual void Dispose()
    {
        using (folder)
        using (Server) Player?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts a player in place of the last one, with the same data folder.</summary>
    protected void Launch(params string[] settings)
    {
        Player?.Dispose();
        Player = new PlayerWindow(Variables, [.. Arguments(settings), "--size", "568x320"]);
    }

    /// <summary>Starts a player with no window, which the caller disposes of.</summary>
    protected PlayerProcess LaunchHeadless(params string[] settings) => new([.. Arguments(settings), "--headless"]);

    protected void LaunchPastIntro(params string[] settings)
    {
        Launch(settings);
        Repeat(() => Player.Key("space"), () => Printed("kxsdk: event 201") > 0, "the end of the intro");
    }

    protected int Printed(string text) => Player.Lines.Count(line => line.Contains(text));

    /// <summary>
    /// Clicks until the text is printed once more. The game ignores clicks while things slide in or load.
    /// </summary>
    protected void ClickUntil((int X, int Y) place, string text)
    {
        var before = Printed(text);
        ClickUntil(place, () => Printed(text) > before, $"a line with \"{text}\"");
    }

    protected void ClickUntil(
        (int X, int Y) place, Func<bool> done, [CallerArgumentExpression(nameof(done))] string what = "") =>
        Repeat(() => Player.Click(place.X / 2, place.Y / 2), done, what);

    /// <summary>Whether a popup's panel is at that place; by default, the margin of the message popup.</summary>
    protected bool SeesPanel(int x = 280, int y = 300) => Picture.AreAlike(Player.Look()[x / 2, y / 2], Cream);

    protected void WaitForPopup() => Player.WaitUntil(() => SeesPanel());

    protected void WaitForTitle() => Player.WaitForLine("kxsdk: event TapToStart");

    protected void WaitForHome() => Player.WaitForLine("kxsdk: event EnterMainScene");

    protected void TapThroughToHome()
    {
        WaitForTitle();
        ClickUntil(Cover, "KXAutoLogin");
        WaitForHome();
    }

    protected void Repeat(System.Action gesture, Func<bool> done, string what)
    {
        Stopwatch? sinceLast = null;
        Player.WaitUntil(() =>
        {
            if (done()) return true;
            if (sinceLast?.Elapsed < BetweenClicks) return false;
            gesture();
            sinceLast = Stopwatch.StartNew();
            return false;
        }, what);
    }

    private string[] Arguments(string[] settings) =>
    [
        game, .. Options, "--data", Data,
        .. Server.Settings.Concat(settings).SelectMany(setting => new[] { "--set", setting }),
    ];
}
