/*
 * Plays one long session through four pages of the home menu and then checks what that session
 * stored. Each step opens its page from the menu and closes it again, so that the next one finds
 * the home screen; the settings come last because they end on the title. Places are given at twice
 * the window's pixels, and the helpers at the end halve them before they click or read the
 * picture.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Praxon.Tests;

namespace Praxon.Playthroughs;

/// <summary>The pages of the home screen's menu that show the widgets off.</summary>
public sealed class HomePagesTests : Playthrough
{
    private static readonly (int X, int Y) CloseButton = (1002, 572), PageMargin = (144, 300);
    private static readonly Color32 Gold = new(247, 195, 92), Mint = new(191, 232, 220);

    [Fact]
    public void EachPageOpensIsUsedAndIsLeftWithoutAFault()
    {
        LaunchPastIntro();
        TapThroughToHome();

        TurnACard();
        FollowTheHintAndStamp();
        ChatAndFollowALink();
        // Must stay last: it leaves the home screen, whose menu the other steps need.
        ChangeSettingsAndReturnToTheTitle();

        Assert.Equal(0, Player.Quit());
        Assert.Empty(Player.Faults);
        // The player saves its preferences as it quits, so the file is read after that. Each entry
        // holds its value under the name of its type.
        var stored = JsonNode.Parse(File.ReadAllText(Path.Combine(Data, "preferences.json")))!;
        Assert.Equal(0, (float)stored["MusicValue"]!["float"]!);
        Assert.Equal(10, (float)stored["TextSpeedValue"]!["float"]!);
        Assert.Equal((int)SystemLanguage.English, (int)stored["game_language"]!["int"]!);
    }

    private void TurnACard()
    {
        Open("Cards");
        // Window pixels, not halved as in Click: the drag goes 100 pixels to the left.
        Player.MoveTo(350, 170);
        Player.Press();
        foreach (var x in (int[])[330, 290, 250]) Player.MoveTo(x, 170);
        Player.Release();

        // The drag falls short, and the second card is pulled the rest of the way.
        var sionsFrame = new Color32(107, 127, 208);
        // Both points lie 142 from the middle at 568, so they match the two sides of a card that
        // has come to the centre.
        Player.WaitUntil(() => Sees((426, 340), sionsFrame) && Sees((710, 340), sionsFrame));
        Close();
    }

    private void FollowTheHintAndStamp()
    {
        var shadedPanel = new Color32(96, 93, 116);
        ClickUntil(MenuButton("Lists"), () => Sees(PageMargin, shadedPanel));
        Click(CloseButton); // The shade takes this one.
        ClickUntil((503, 94), () => Sees((440, 320), Gold));

        // Picture pixels again: the click at (690, 450) lands on (345, 225), the middle of this
        // square.
        var firstStamp = new PixelRect(330, 210, 30, 30);
        ClickUntil((690, 450), () => Player.Look().Count(pixel => pixel is { R: > 180, B: < 100 }, firstStamp) > 20);
        Close();

        // With no hint this time, and with new pools.
        Open("Lists");
        ClickUntil((503, 94), () => Sees((440, 320), Gold));
        Close();
    }

    private void ChatAndFollowALink()
    {
        Open("Chat");
        Click((560, 94));
        Player.Type("<b>hi</b>[heart] http://a.test/b");
        Repeat(() => Player.Key("Return"), () => Printed("Recive:500") > 0, "the line's echo");
        // The printed echo does not prove that anything was drawn, so the colour must fill enough
        // pixels too.
        Player.WaitToSee(chat => chat.Count(pixel => Picture.AreAlike(pixel, Mint)) > 1000);

        ClickUntil((880, 240), () => OpenedInBrowser != "");
        Assert.StartsWith("http://a.test/b", OpenedInBrowser);
        Close();
    }

    private void ChangeSettingsAndReturnToTheTitle()
    {
        Open("Settings");
        Click((300, 484));
        Click((586, 256));

        ClickUntil((845, 432), () => Sees((940, 376), Gold));
        ClickUntil((800, 290), "Start download language package");

        // Nothing has asked for the dresses yet, so the request awaited below follows from the
        // next click.
        Assert.DoesNotContain(Requests, path => path.Contains("dresses"));
        ClickUntil((845, 262), () => !SeesPage());
        Player.WaitUntil(() => Requests.Any(path => path.Contains("dresses")) && SeesPage());

        ClickUntil((845, 100), "kxsdk: event TapToStart");
    }

    /// <summary>Low on the button, where a page that has just opened has nothing to press.</summary>
    private static (int X, int Y) MenuButton(string page)
    {
        // The order comes from the menu's own script, so a page added there moves the places here
        // too. Buttons stand 100 apart around 568: of five, the first is at 368 and the last at
        // 768. The page must be listed, or IndexOf gives -1 and a place left of the first button.
        var menu = File.ReadAllText(Path.Combine(Repository.Root, "game/Assets/_Assets/Lua/Home/Menu.lua"));
        var pages = Regex.Matches(menu, "page = \"(\\w+)\"").Select(entry => entry.Groups[1].Value).ToList();
        return (568 + 100 * pages.IndexOf(page) - 50 * (pages.Count - 1), 46);
    }

    private void Open(string page) => ClickUntil(MenuButton(page), SeesPage, page);

    private void Close() => ClickUntil(CloseButton, () => !SeesPage());

    private void Click((int X, int Y) place) => Player.Click(place.X / 2, place.Y / 2);

    private bool SeesPage() => SeesPanel(PageMargin.X, PageMargin.Y);

    private bool Sees((int X, int Y) place, Color32 color) =>
        Picture.AreAlike(Player.Look()[place.X / 2, place.Y / 2], color, tolerance: 16);
}
