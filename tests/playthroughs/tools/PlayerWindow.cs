using System.Runtime.CompilerServices;
using System.Text;
using Praxon.Player;

namespace Praxon.Playthroughs;

/// <summary>
/// The real player in a window on a screen of its own. Positions are the engine's: pixels from the lower left.
/// </summary>
public sealed class PlayerWindow : PlayerProcess
{
    private readonly VirtualScreen screen;

    public PlayerWindow(params string[] arguments) : this(environment: [], arguments) { }

    public PlayerWindow(Dictionary<string, string> environment, string[] arguments)
        : this(new VirtualScreen(), environment, arguments) { }

    private PlayerWindow(VirtualScreen screen, Dictionary<string, string> environment, string[] arguments)
        : base(screen, environment, arguments) => this.screen = screen;

    private string Id => field ??= FindWindow();

    private int Height => int.Parse(Xdotool("getwindowgeometry", "--shell", Id).Split("HEIGHT=")[1].Split('\n')[0]);

    public void MoveTo(int x, int y) => Xdotool("mousemove", "--window", Id, x, Height - 1 - y);

    public void Press() => Xdotool("mousedown", 1);

    public void Release() => Xdotool("mouseup", 1);

    public void Click(int x, int y)
    {
        MoveTo(x, y);
        Press();
        Release();
    }

    /// <summary>Turns the wheel by whole notches; positive is away from the user.</summary>
    public void Scroll(int notches) => Xdotool("click", "--repeat", Math.Abs(notches), notches > 0 ? 4 : 5);

    /// <summary>Presses a key by its X name, such as "Escape", "Return" or "ctrl+v".</summary>
    public void Key(string name) => Xdotool("windowfocus", "--sync", Id, "key", name);

    public void Type(string text) => Xdotool("windowfocus", "--sync", Id, "type", "--", text);

    public void Resize(int width, int height) => Xdotool("windowsize", "--sync", Id, width, height);

    public Picture Look() =>
        new(Texture2D.Decode(screen.Run("import", "-silent", "-window", Id, "-depth", 8, "-quality", 10, "png24:-"))
            ?? throw GaveUp("The window is gone"));

    /// <summary>Takes screenshots until one passes, and returns it; if none does, the last is saved.</summary>
    public Picture WaitToSee(
        Func<Picture, bool> passes, [CallerArgumentExpression(nameof(passes))] string what =
            "", [CallerMemberName] string test = "")
    {
        var picture = Look();
        try
        {
            if (!passes(picture)) WaitUntil(() => passes(picture = Look()), what);
            return picture;
        }
        catch (TimeoutException failure)
        {
            throw new TimeoutException($"{failure.Message}\nThe picture is {picture.Save(test)}");
        }
    }

    public override void Dispose()
    {
        using (screen) base.Dispose();
    }

    private string FindWindow()
    {
        var id = "";
        WaitUntil(() => (id = Xdotool("search", "--onlyvisible", "--name", Game.Title)) != "", "the window");
        return id;
    }

    private string Xdotool(params object[] arguments) => Encoding.UTF8.GetString(screen.Run("xdotool", arguments)).Trim();
}
