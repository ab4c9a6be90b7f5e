using Ludo.UI;

namespace Praxon.Playthroughs;

// The ways through the sample, by taps and keys alone. The benchmarks' probe compiles them into its own game too.
public abstract partial class SteppedGame
{
    private static readonly string[] WaysOut =
    [
        "Window/Btn_Close", "Ui_HowToPlayWelcome/Btn_Close", "Btn_Disagree",
        "Ui_Download/Face", "Ui_GameMain/Background",
    ];

    /// <summary>The open page, or else the scene.</summary>
    public static string Place => OpenPage?.Name ?? SceneManager.ActiveSceneName;

    public static bool IsAtRest => OrviaLoading.loading?.GetLoadingMode() == null && OrviaPopup.instance == null;

    public static bool IsAtHome => Place == "Bakery" && IsAtRest && Reach("Home/Btn_Title") != null;

    private static Transform? OpenPage =>
        GameObject.Find("/Canvas/Home")?.Transform.Parent!.Children.LastOrDefault(
            child => child.Find("Window") != null);

    /// <summary>Whether a pointer at that position would be on the object or on one of its children.</summary>
    public static bool Hits(Vector2 position, GameObject target) =>
        new Rect(0, 0, Screen.Width, Screen.Height).Contains(position)
            && EventSystem.Raycast(position)?.Transform.IsChildOf(target.Transform) == true;

    /// <summary>Taps the middle of an object, unless it is missing or covered.</summary>
    public bool TryTap(string path)
    {
        if (Reach(path) is not { } position) return false;
        Note($"tap {path}");
        Tap(position);
        return true;
    }

    /// <summary>
    /// Leaves whatever is open as a player would, and declines every question but the one that leads out.
    /// </summary>
    public void GoHome() => PlayUntil(() => IsAtHome, () =>
    {
        var answer = Place == "Story" ? "BtnList/Btn_Ok" : "BtnList/Btn_Cancel";
        if (TryTap(answer) || WaysOut.Any(TryTap) || (OpenPage == null && Place != "Story")) return;
        Note("back");
        PressKey(Key.Escape);
    });

    /// <summary>From the home screen, by its menu.</summary>
    public void Visit(string page) =>
        PlayUntil(() => Place == page && IsAtRest, () => TryTap($"Home/Menu/{page}"), page);

    /// <summary>From the home screen and back to it.</summary>
    public void ReadEpisode()
    {
        Visit("Story");
        Look();
        PlayUntil(() => Place == "Bakery", () => TryTap("Btn_Next"));
        GoHome();
    }

    /// <inheritdoc cref="ReadEpisode"/>
    public void TryOnDresses()
    {
        Visit("Wardrobe");
        PlayUntil(() => Choices("Tabs").Length > 0);
        foreach (var tab in Choices("Tabs"))
        {
            Choose($"Tabs/{tab}");
            foreach (var card in Choices("Cards")) Choose($"Cards/{card}");
        }
        Look();
        GoHome();

        static string[] Choices(string row) =>
            [.. GameObject.Find($"Body/{row}")!.Transform.Children.Select(choice => choice.Name)];

        void Choose(string path) => PlayUntil(
            () => GameObject.Find($"Body/{path}/Chosen") != null && IsAtRest, () => TryTap($"Body/{path}"), path);
    }

    private static Vector2? Reach(string path) =>
        GameObject.Find(path) is { } target && CenterOf(target) is var center && Hits(center, target) ? center : null;
}
