/*
 * Drives the log console as a player would, by pressing its buttons, and as the game does, through
 * Lua and OrviaLog.print, then reads the text it shows. Start builds the console from its prefab
 * at a given log level, and Press and Shown work on that console, so a console test calls Start
 * first. The remaining test leaves the console out and checks the text that OrviaDebug renders for
 * Lua globals and a component's table.
 */
using System.Text.RegularExpressions;
using Ludo.UI;

namespace Praxon.Tests;

public class LogConsoleTests : SampleGameTest
{
    private const string View = "LogBackground/LogMask/";
    private const string Options = View + "OptionButton/Viewport/Content/";

    private GameObject console = null!;

    private string Shown => console.Require<Text>(View + "LogTextFrame/LogText").Content;

    /// <summary>
    /// The level is set before the prefab is built because it decides what the console keeps: at 0
    /// it has no children.
    /// </summary>
    private void Start(int logLevel)
    {
        Setting.logLevel = logLevel;
        console = BuiltIn.Instantiate("Prefabs/Lasting/OrviaLog", null);
        Step();
    }

    private void Press(string path)
    {
        Tap(console.Require(path));
        // One frame more than the click waits for, so its effect is there when the caller asserts.
        Step(OrviaClick.waitForUpdate + 1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void TheConsoleOpensFiltersAndClosesEvenOverALoadingScreen(int logLevel)
    {
        Start(logLevel);
        Assert.Equal(logLevel * 2, console.Transform.ChildCount);
        // The blocking loading screen stays up from here on, so each later press also proves that
        // the console can be reached over it.
        Lua("""
            hooks.StopRoleFromOrviaLog, hooks.ResumeRoleFromOrviaLog = note("stop"), note("resume")
            OrviaLog.instance:RecreateOrviaLog()
            OrviaLog.print("Oven", "first")
            loading:Begin("block", "test")
            """);
        Press("ButtonFrame/Button");
        Lua("OrviaLog.instance:LogStart()");

        // The first press turns the tag off and the second turns it on again. A line printed in
        // between is lost and not merely hidden, as the check on "silenced" shows.
        Press(Options + "Oven");
        OrviaLog.print("Oven", "silenced");
        Assert.Equal(180 / 255f, console.Require<Image>(Options + "Oven").Color.R);
        Press(Options + "Oven");
        OrviaLog.print("Oven", "last");
        Assert.Matches("(?s)first.*last", Shown);
        Assert.DoesNotContain("silenced", Shown);

        // Both starting levels expect 0 after the first press, then 1. The label names the mode
        // that the next press would bring.
        foreach (var expected in (ValueTuple<int, string>[])[(0, "轉測試模式"), (1, "轉玩家模式")])
        {
            Press(Options + "Mode");
            Assert.Equal(expected, (OrviaLog.logLevel, console.Require<Text>(Options + "Mode/Text").Content));
        }

        Press(View + "Back");
        Lua("OrviaLog.instance:LogFinish()");
        Assert.Equal(["stop", "resume"], Calls);
        Assert.Equal(0, OrviaLog.nowLog);
    }

    [Fact]
    public void ALineStandsOutFromThePanelWhateverColourItAsksFor()
    {
        Start(logLevel: 1);
        OrviaLog.print("Oven", "<color=blue>a</color> <color=#000080FF>b</color> <color='purple'>c</color>");
        OrviaLog.print(
            "Oven", "<color=#00F8>d</color> <color=yellow>e</color> <color=#FFF>f</color> <color=x>g</color>");

        var panel = console.Require<Image>("LogBackground").Color;
        var colours = Regex.Matches(Shown, "<color=([^>]+)>").Select(tag => tag.Groups[1].Value.Trim('\'')).ToArray();
        // Seven tags were printed. The eighth is the colour that the console puts round the second
        // line, so it stands at index 3 and the tag of d at index 4.
        Assert.Equal(8, colours.Length);
        Assert.All(colours.Where(colour => colour != "x"), colour =>
        {
            Assert.True(Color.TryParse(colour, out var shown));
            // White on black gives 1.05 / 0.05 = 21, the highest ratio there is.
            Assert.InRange(Contrast(shown, panel), 7, 21);
        });
        // A colour that was readable stays as it was asked for, and lightening keeps the hue and the alpha.
        Assert.Contains("<color=yellow>e</color> <color=#FFF>f</color> <color=x>g", Shown);
        Assert.True(Color.TryParse(colours[4], out var d));
        // #00F8 is pure blue with alpha 0x88. Lightening raises red and green equally, which keeps
        // the hue.
        Assert.True(d.B > d.R && d.R == d.G && Math.Abs(d.A - 0x88 / 255f) < 0.01);
    }

    private static double Contrast(Color one, Color other)
    {
        static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);
        static double Linear(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        var (a, b) = (Luminance(one), Luminance(other));
        // The lighter colour goes on top, so the order of the arguments doesn't matter.
        return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
    }

    [Fact]
    public void TheOldestEntriesGoAndTheNewestIsInView()
    {
        Start(logLevel: 1);
        OrviaLog.instance!.LogStart();
        var (frame, bar) =
            (console.Require<RectTransform>(View + "LogTextFrame"), console.Require<Scrollbar>(View + "LogScrollbar"));
        Assert.False(bar.Interactable);

        // An entry longer than the whole limit is still shown while it is the newest.
        OrviaLog.print("Oven", new string('x', 16_000));
        Assert.True(Shown.Length > 16_000);
        for (var i = 0; i < 40; i++) OrviaLog.print("Oven", $"entry{i}", new string('y', 500));
        Step();
        // Entries of a little over 500 characters fit about 28 times below 15,000, so of 40 the
        // first one left is entry12 or near it. It may be one that the console wraps in a colour,
        // hence the optional tag in the pattern.
        Assert.InRange(Shown.Length, 14_000, 15_000);
        Assert.Matches(@"(?s)\A(<color=\S+>)?entry1\d .*entry39", Shown);
        Assert.True(bar.Interactable);
        Assert.Equal(0, frame.LocalToScreen(frame.Rect.Min).Y, tolerance: 1);
    }

    [Fact]
    public void TheCrashButtonRaisesItsError()
    {
        Start(logLevel: 1);
        Press("ButtonFrame/Button");
        Press(Options + "Crash");
        Assert.Contains("******TestCrashCode****** exception please ignore ", Assert.Single(Exceptions));
    }

    [Fact]
    public void TheInspectorRendersGlobalsAndAComponentsTable()
    {
        Globals["door"] = Bind("Door", "function Door:Awake() self.name = 'door' end").GameObject;
        // The names cover a number, an empty name that is skipped, a missing global, a table and a
        // list of two expressions, which comes back as an array. The hook writes the filter it
        // gets: nil for the global table, "na" for the component's own.
        Lua("""
            function hooks:GetLuaParameters(fields, filter) return fields.name .. "/" .. tostring(filter) .. "\n" end
            stars, purse = 3, { name = "purse" }
            inspector = door:AddComponent(OrviaDebug)
            inspector:Initialize()
            inspector:GetTargetCom()
            inspector.staticParam = { "stars", "", "missing", "purse", "stars, 'a'" }
            inspector.luaIndex, inspector.paramFilter, inspector.isUpdate = 1, "na", true
            """);
        Step();
        Assert.Matches("""
            ^stars: 3 / Double
            missing: null
            purse: .+ / LuaTable
            purse/nil
            stars, 'a': .+ / Object\[\]
                   0 : 3 / Double
                   1 : a / String

            ------------Door------------

            door/na
            $
            """, Lua<string>("return inspector.paramContent"));
    }
}
