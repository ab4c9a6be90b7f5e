using System.Globalization;

namespace Praxon;

// The boot's last step: the audio root, the application's events and the player's stored settings.
public sealed partial class VelviInitalize
{
    private const string AudioRootPath = "Assets/_Assets/Prefabs/Aurelon.prefab";

    public IEnumerator InitalDontDestory()
    {
        Loading.AddLoadingFilesNum(1);
        Log("掛Aurelon Prefab");
        var request = OrviaLoading.LoadFileAsync(AudioRootPath, FileKind.GameObject, 1, callBack: null);
        yield return request?.WaitForFinish();
        if (request?.asset is GameObject template) CreateAudioRoot(template);
        FinishStep();

        Bind("Aurelon", "OrviaAudio");
        Bind("OrviaApplicationEvent", "OrviaApplicationEvent");

        foreach (var kind in (string[])["Music", "Sound", "Voice"])
        {
            var volume = StoredSlider(kind, 10);
            Loading.SetVolume(kind.ToUpperInvariant(), Preferences.GetInt($"Is{kind}", 1) != 0 ? volume : 0);
        }
        Loading.SetTextSpeed(StoredSlider("TextSpeed", 5));
        yield return null;
    }

    // The controllers on its root make themselves the instances as they wake.
    private static void CreateAudioRoot(GameObject template)
    {
        var root = Instantiate(template);
        root.Name = "Aurelon";
        root.KeepAcrossScenes();
        AssetManager.SetLoadedPathKeepTag(AudioRootPath, true);
    }

    /// <summary>
    /// What the player has set, or else the scripts' default, which counts as 0 unless it is a whole number.
    /// </summary>
    private static float StoredSlider(string kind, int fallback)
    {
        if (LuaEngine.instance?.CallLuaString<object>($"return BASE_{kind.ToUpperInvariant()}_DEFAULT") is { } scripted)
            fallback =
                int.TryParse(OrviaLog.GetString(scripted), CultureInfo.InvariantCulture, out var whole) ? whole : 0;
        return Preferences.GetFloat($"{kind}Value", fallback);
    }
}
