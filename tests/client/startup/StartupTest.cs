using Ludo.UI;
using Praxon.StandIns;
using Praxon.Tools;

namespace Praxon.Tests;

/// <summary>The sample game from its first scene on, past its first run, against the local server.</summary>
public class StartupTest : WorldTest
{
    public StartupTest()
    {
        Server = new LocalServer(SampleGameTest.Packed);
        Directory.CreateSymbolicLink(Folder["app"], Path.Combine(SampleGameTest.Packed, "app"));
        KXSDKLibrary.StandIn = Publisher.Open;
        PhoneStandIns.Install();
        Preferences.SetInt("VelviVideo", 1);
    }

    public PublisherStandIn Publisher { get; } = new();

    internal LocalServer Server { get; }

    public static VelviInitalize Startup => VelviInitalize.instance!;

    public static object? Lua(string text) => LuaEngine.State.DoString(text);

    public static string TextAt(string path) => GameObject.Find(path)!.GetComponent<Text>()!.Content;

    public void Launch(params string[] settings)
    {
        foreach (var setting in Server.Settings.Append("ludo_log_url=").Concat(settings)) GameSetting.Replace(setting);
        SceneManager.Open("Main");
    }

    public int Logged(string text) => Log.Count(line => line.Contains(text));

    /// <summary>Waits until the title takes taps.</summary>
    public void ReachTitle() =>
        WaitUntil(() => GameObject.Find("Ui_GameMain/Background")?.GetComponent<OrviaClick>() != null);

    public void ReachHome()
    {
        var arrivals = Logged("event EnterMainScene");
        WaitUntil(() => Logged("event EnterMainScene") > arrivals);
    }

    public void WaitForPopup() => WaitUntil(() => OrviaClick.isOpenCPopUp);

    /// <summary>Taps once the object is there, its opening is over and no earlier click blocks it.</summary>
    public void Press(string path)
    {
        WaitUntil(() => GameObject.Find(path) != null, path);
        StepSeconds(0.6);
        Tap(GameObject.Find(path)!);
        Step();
    }

    public override void Dispose()
    {
        Publisher.Dispose();
        Server.Dispose();
        base.Dispose();
    }
}
