/*
 * Packs a copy of the sample with a Lua controller and a bare green scene in place of the home
 * screen, then opens and closes the seven loading modes by key presses. The script prints the mode
 * and whether a raycast hits something; the test checks those lines and measures how much of the
 * green is gone. Screens must name the modes in the script's order, as each press of space takes
 * the next one from the front of its list.
 */
using Praxon.Tools;

namespace Praxon.Playthroughs;

/// <summary>The loading screens, opened and closed by a script that stands in for the sample's home screen.</summary>
public sealed class LoadingScreenTests() : Playthrough(PackWithScript())
{
    // The space bar opens the next mode and Return ends it. Both report what takes the pointer, and the mode.
    private const string Script = """
        class("TownController", Behaviour)
        local modes = { "full", "role", "ship", "mini", "block", "login", "blockFake" }
        local loading, mode = OrviaLoading.loading, nil

        local function report(what)
            local scene = Ludo.UI.EventSystem.Raycast(Ludo.Vector2(100, 100)) and "covered" or "free"
            print(("screen %s %s: %s, %s"):format(mode, what, tostring(loading:GetLoadingMode()), scene))
        end

        local function open()
            mode = table.remove(modes, 1)
            local function opened() timer.after(0.1, function() report("opened") end) end
            if mode == "blockFake" then
                loading:SetBlockAfterLoading(mode)
                loading:Begin("full", "before", function() loading:EndWithCallBack("before", opened) end)
            elseif mode == "full" or mode == "role" or mode == "ship" then loading:Begin(mode, mode, opened)
            else loading:Begin(mode, mode); opened() end
        end

        function TownController:Update()
            if Ludo.Input.WasKeyPressed(Ludo.Key.Space) then open() end
            if Ludo.Input.WasKeyPressed(Ludo.Key.Enter) then
                loading:EndWithCallBack(mode, function() timer.after(0.1, function() report("closed") end) end)
            end
        end

        function TownController.Enter()
            TownController.isCreated = "yes"
            Ludo.SceneManager.LoadScene("Blank")
        end

        function TownController:Start() print("screen ready") end
        """;

    /// <summary>
    /// Pure green is the colour that Hidden counts as uncovered, so the two must change together.
    /// The class name ties the scene to the script above.
    /// </summary>
    private const string Blank = """
        Main Camera: {tag: MainCamera, Camera: {backgroundColor: "#00FF00"}}
        Controller: {LuaComponent_Update: {luaClassName: TownController}}
        """;

    /// <summary>How much of the green scene each hides or dims, at least and at most.</summary>
    private static readonly (string Mode, double Least, double Most)[] Screens =
    [
        ("full", 1, 1), ("role", 1, 1), ("ship", 1, 1), ("mini", 1, 1),
        ("block", 0, 0), ("login", 0.001, 0.1), ("blockFake", 0, 0),
    ];

    [Fact]
    public void EachOfTheSevenModesOpensTakesThePointerAndCloses()
    {
        LaunchPastIntro();
        WaitForTitle();
        ClickUntil(Cover, "KXAutoLogin");
        // Printed by Start of the controller in the Blank scene. Its Update is what reads the
        // keys, so a press before this could be missed.
        Player.WaitForLine("screen ready");

        foreach (var (mode, least, most) in Screens)
        {
            // The last screen must have left the picture, or its pixels would count towards the
            // next.
            Player.WaitToSee(picture => Hidden(picture) == 0);
            Player.Key("space");
            // The block that follows a screen counts as none.
            Assert.EndsWith(
                $": {(mode == "blockFake" ? "nil" : mode)}, covered", Player.WaitForLine($"screen {mode} opened"));
            // For block and blockFake both limits are 0, so the picture must be bare green and the
            // printed "covered" is what shows that the pointer is taken. For login, 0.001 to 0.1
            // means 100 to 10,000 pixels out of 100,000.
            Player.WaitToSee(picture => Hidden(picture) >= least && Hidden(picture) <= most, $"the screen {mode}");
            Player.Key("Return");
            Assert.EndsWith(": nil, free", Player.WaitForLine($"screen {mode} closed"));
        }
        Player.WaitToSee(picture => Hidden(picture) == 0);
        Assert.Empty(Player.Faults);
    }

    /// <summary>
    /// The share of pixels that aren't exactly green, from 0 to 1. A pixel that is merely dimmed
    /// counts as much as one that is covered.
    /// </summary>
    private static double Hidden(Picture picture) =>
        (double)picture.Count(pixel => pixel is not { R: 0, G: 255, B: 0 }) / picture.Pixels.Length;

    /// <summary>
    /// Runs as the argument to the base constructor, so it can't use the instance. The sample is
    /// changed in a temporary copy, which is disposed of on return, while the packed game stays
    /// under artifacts.
    /// </summary>
    private static string PackWithScript()
    {
        using var source = new TempFolder();
        var sample = Path.Combine(Repository.Root, "game");
        foreach (var file in Directory.EnumerateFiles(sample, "*", SearchOption.AllDirectories))
            source.Write($"game/{Path.GetRelativePath(sample, file)}", File.ReadAllBytes(file));
        source.Write("game/Assets/_Assets/Lua/Home/TownController.lua", Script);
        source.Write("game/Scenes/Blank.scene", Blank);

        var packed = Path.Combine(Repository.Root, "artifacts", "loading-screens-game");
        Packer.Pack(source["game"], packed, TextWriter.Null);
        return packed;
    }
}
