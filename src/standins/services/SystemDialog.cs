/*
 * Puts a titled question with a column of buttons over the whole screen and runs the action of the
 * button pressed. Open makes a game object with this component and fills its fields; OnGui then
 * draws the shade and the window, and Contents the text and buttons inside it.
 */
using Ludo.UI;
using Ludo.UI.Immediate;

namespace Praxon.StandIns;

/// <summary>A question of the phone's own, over all that the game shows.</summary>
internal sealed class SystemDialog : ImmediateInterface
{
    private const float Width = 520;
    private const float Margin = 20;
    private const float HeadHeight = 128;
    private const float ButtonHeight = 48;

    private static readonly GuiStyle Shade = new() { BackgroundColor = Color.Black.WithAlpha(0.6f) };
    private static readonly GuiStyle Question =
        new() { FontSize = 18, Alignment = TextAnchor.UpperCenter, WordWrap = true };
    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below Question, which
    /// it copies.
    /// </summary>
    private static readonly GuiStyle Title = Question with { FontSize = 26 };

    private string title = "";
    private string question = "";
    private (string Caption, Action Choose)[] choices = [];

    public static void Open(string title, string question, params (string Caption, Action Choose)[] choices)
    {
        var dialog = new GameObject(nameof(SystemDialog)).AddComponent<SystemDialog>();
        (dialog.title, dialog.question, dialog.choices) = (title, question, choices);
        // A scene change would otherwise take the open question away, and its caller would get no
        // answer.
        dialog.GameObject.KeepAcrossScenes();
        Debug.Log($"phone: {title} [{string.Join("] [", choices.Select(choice => choice.Caption))}]");
    }

    protected override void OnGui()
    {
        Gui.Window(new Rect(default, Screen.Size), "", Shade, contents: null);
        // The window grows with its buttons: three choices make 128 + 3 * 48 + 20 = 292, plus
        // three times the spacing.
        var size = new Vector2(Width, HeadHeight + choices.Length * (ButtonHeight + Gui.Spacing) + Margin);
        Gui.Window(new Rect((Screen.Size - size) / 2, size), "", Gui.Skin.Window, Contents);
    }

    private void Contents()
    {
        Gui.BeginArea(new Rect(Margin, Margin / 2, Width - 2 * Margin, HeadHeight));
        Gui.Label(title, Title);
        Gui.Label(question, Question);
        Gui.EndArea();

        Gui.BeginArea(new Rect(Margin, HeadHeight, Width - 2 * Margin, 0));
        foreach (var (caption, choose) in choices)
        {
            if (!Gui.Button(caption, ButtonHeight)) continue;
            // Removal is requested before the choice runs, so a choice that throws does not leave
            // the question up.
            Destroy(GameObject);
            choose();
        }
        Gui.EndArea();
    }
}
