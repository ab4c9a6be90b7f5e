using System.Text.RegularExpressions;
using Ludo.UI;

namespace Praxon.Playthroughs;

/// <summary>The sample in English, from the title through the home screen, its pages and the episode.</summary>
public sealed partial class SampleLanguageTests : SteppedGame
{
    // What the client shows before the scripts can give it their words keeps its language, and a language's name is
    // written in that language.
    private static readonly string[] OwnTexts =
    [
        .. ((string[])[VelviSetup.VersionText, VelviSetup.UidText, VelviSetup.MSG_LOADING_TITLE_START])
            .SelectMany(text => Placeholder().Split(text)).Where(part => part.Length > 0),
        "繁體中文", "简体中文",
    ];

    public SampleLanguageTests() => Preferences.SetInt("game_language", (int)SystemLanguage.English);

    [Fact]
    public void EveryScreenOfTheSampleSpeaksEnglish()
    {
        Watch = AssertSpeaksEnglish;
        PlayUntil(() => GameObject.Find("Ui_GameMain/Welcome")?.ActiveInHierarchy == true);
        // Written before the scripts ran, and again by them.
        Assert.NotEmpty(Setting.appVersion ?? "");
        Assert.Equal($"Version: {Setting.appVersion}",
            GameObject.Find("Ui_GameMain/UI/GameVer")!.GetComponent<Text>()!.Content);
        // The client's own question, all of whose words the scripts give it.
        PlayUntil(() => OrviaPopup.instance != null, () => TryTap("Btn_Object/Btn_Repair"), "the question to repair");
        PlayUntil(() => OrviaPopup.instance == null, () => TryTap("BtnList/Btn_Cancel"), "the question declined");
        GoHome();
        PlayUntil(() => GameObject.Find("Hostess/Bubble")?.ActiveInHierarchy == true);

        Visit("Story");
        // Its question to skip has the client's buttons, which the scripts give their words.
        PlayUntil(() => OrviaPopup.instance != null, () => TryTap("Btn_Skip"), "the question to skip");
        PlayUntil(() => OrviaPopup.instance == null, () => TryTap("BtnList/Btn_Cancel"), "the question declined");
        PlayUntil(() => Place == "Bakery", () => TryTap("Btn_Next"));
        GoHome();
        TryOnDresses();
        foreach (var page in (string[])["Cards", "Lists", "Chat", "Settings"])
        {
            Visit(page);
            if (page == "Cards") TurnTheCards();
            Play(20);
            AssertSpeaksEnglish();
            GoHome();
        }
    }

    private void TurnTheCards()
    {
        var roles = GameObject.Find("Body/Dots")!.Transform.ChildCount;
        for (var role = 1; role < roles; role++)
        {
            Drag(CenterOf(GameObject.Find("Body/Dots")!) + new Vector2(0, 100), new Vector2(-400, 0));
            Play(30);
            AssertSpeaksEnglish();
        }
    }

    private static void AssertSpeaksEnglish()
    {
        var chinese = SceneManager.Roots.SelectMany(root => root.GameObject.GetComponentsInChildren<Text>())
            .Where(text => !IsOnALoadingScreen(text))
            .Select(text => OwnTexts.Aggregate(text.Content, (rest, own) => rest.Replace(own, "")))
            .Where(rest => Han().IsMatch(rest)).ToList();
        Assert.True(chinese.Count == 0, $"At {Place}: {string.Join(" | ", chinese)}");
    }

    // The loading screens are the client's, and so are the role profiles that the role screen shows.
    private static bool IsOnALoadingScreen(Text text) =>
        OrviaLoading.loading is { } loading && text.Transform.IsChildOf(loading.Transform);

    [GeneratedRegex("#\\w+#")]
    private static partial Regex Placeholder();

    [GeneratedRegex("\\p{IsCJKUnifiedIdeographs}")]
    private static partial Regex Han();
}
