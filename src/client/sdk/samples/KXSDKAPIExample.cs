/*
 * Shows a draggable window for trying the korvex library on a device. OnStart scales the sizes to
 * the screen, creates the callback object and, on Android, copies the video and its subtitles to
 * the cache. OnGui then draws the window in each pass, with the buttons from Rows in the upper
 * half and LabelMsg in the lower. The static fields are the link between the callback object,
 * which writes them, and the window.
 */
using Ludo.Java;
using Ludo.UI.Immediate;

namespace Praxon;

/// <summary>
/// A window with a button for each operation of the korvex library, and its latest answer below them.
/// </summary>
public sealed partial class KXSDKAPIExample : ImmediateInterface
{
    private const string TAG = "KXSDKAPIExample: ";
    private const string VideoFile = "movie.mp4";
    private const string SubtitleFile = "movie.vtt";

    // The library's callbacks write these on its own threads.
    public static volatile string LabelMsg = "message";
    public static volatile bool bGVoiceInit;
    /// <summary>
    /// Stays at -1 until a "SetMode" event succeeds with a number.
    /// </summary>
    public static volatile int nGVoiceMode = -1;
    public static volatile string kFileID = "";
    public static volatile bool bJoinRoom;
    public static volatile int nRoomMemberID;

    /// <summary>
    /// The value the next click will send, not the present state: true means that the next click
    /// enables the listener.
    /// </summary>
    public static bool bNetListenEnable = true;
    public static bool bBatteryListenEnable = true;
    public static string kRoomName = "gvoice";

    private Rect windowRect = new(15, 15, 800, 800);
    private Vector2 scrollVector;
    private int nScrollBarWidth = 80;
    private int nBtnHeight = 80;
    private int nBtnFontSize = 27;
    private int nMessageFontSize = 23;
    private int nTextFieldHeight = 50;
    private GuiStyle? messageStyle;
    private float sizeFactor;

    protected override void OnStart()
    {
        Debug.Log(TAG + "Start");
        // Must come before the message style is made, which takes its scaled font size.
        ScaleSizes();
        FitWindow(margin: 0);
        messageStyle = new() { FontSize = nMessageFontSize, TextColor = Color.White, WordWrap = true };
        _ = new KXSDKExampleCallBack();
        if (!Application.IsAndroid) return;

        // The library plays files, and on Android a streaming asset is none.
        StartRoutine(CopyToCache(VideoFile));
        StartRoutine(CopyToCache(SubtitleFile));
    }

    protected override void OnGui()
    {
        Gui.Skin.TextField.FontSize = Scaled(20);
        FitWindow(margin: 40);
        var dragged = Gui.Window(
            windowRect, "KXSDK API Sample", Gui.Skin.Window with { FontSize = 20 }, WindowContents);
        // Keeps the whole window on the screen. With a screen 1000 wide and the window at 15, the
        // width is 1000 - 15 - 40 = 945, so a drag to 100 is brought back to 55. The next pass
        // fits the width anew, to 905.
        windowRect = new(Vector2.Clamp(dragged.Min, Vector2.Zero, Screen.Size - dragged.Size), dragged.Size);
    }

    private static IEnumerator CopyToCache(string fileName)
    {
        using var request = new WebRequest($"{Application.StreamingAssetsPath}/{fileName}");
        yield return request;
        if (request.Error != null)
        {
            Debug.Log("Error : ======> " + request.Error);
            yield break;
        }

        var target = $"{Application.TemporaryCachePath}/{fileName}";
        Debug.Log("copy to: " + target);
        // A copy from an earlier run is kept, so a changed movie under the same name does not
        // replace it.
        if (File.Exists(target)) yield break;
        SafeFile.Write(target, request.Bytes);
        Debug.Log("copy success!");
    }

    /// <summary>
    /// Call it once only, since it overwrites the sizes with their scaled values. At density 3 the
    /// factor is 1.5: a button height of 80 becomes 120, and a font size of 27 becomes 40, as the
    /// fraction is cut.
    /// </summary>
    private void ScaleSizes()
    {
        using var resources = AndroidLibrary.Activity.Call<JavaObject>("getResources")!;
        using var metrics = resources.Call<JavaObject>("getDisplayMetrics")!;
        sizeFactor = metrics.Get<float>("density") * 0.5f;

        nScrollBarWidth = Scaled(nScrollBarWidth);
        nBtnHeight = Scaled(nBtnHeight);
        nBtnFontSize = Scaled(nBtnFontSize);
        nMessageFontSize = Scaled(nMessageFontSize);
        nTextFieldHeight = Scaled(nTextFieldHeight);
    }

    private int Scaled(int size) => (int)(size * sizeFactor);

    /// <summary>
    /// Leaves the corner where it is and stretches the window to the right and bottom edges, less
    /// the margin.
    /// </summary>
    private void FitWindow(float margin) =>
        windowRect = new(windowRect.Min, Screen.Size - windowRect.Min - new Vector2(margin));

    private void WindowContents()
    {
        var half = new Vector2(windowRect.Width - 10, windowRect.Height * 0.5f);
        Gui.Skin.ScrollbarThickness = nScrollBarWidth;
        Gui.Skin.Button.FontSize = nBtnFontSize;

        Gui.BeginArea(new Rect(new Vector2(4, 20), half));
        scrollVector = Gui.BeginScrollView(scrollVector);
        Rows();
        Gui.EndScrollView();
        Gui.EndArea();

        // The buttons end at half.Y + 20, so the message begins 5 below them.
        Gui.BeginArea(new Rect(new Vector2(4, half.Y + 25), half));
        Gui.Label(LabelMsg, messageStyle!);
        Gui.EndArea();
        Gui.DragWindow();
    }
}
