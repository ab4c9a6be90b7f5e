/*
 * Builds the title page from a cover template, fills in its version and player id, and runs its
 * music, voice and reminder. LoadPagesAhead requests the templates while the component wakes;
 * StartMainPage later has StartMainPageUI create objMain, and only then can it look up the texts
 * below it. Child resolves paths from objMain and gives null for a missing page or child, which
 * most look-ups simply pass over. The cover rotation lives in Preferences, so it carries on from
 * one run to the next.
 */
using System.Globalization;
using Ludo.UI;

namespace Praxon;

// The title page: its cover, its texts and its sound.
public sealed partial class VelviInitalize
{
    private const int DisplayMultiplier = 7;
    private const int DisplayAddend = 1_204_331;
    private const string DownloadButton = "Prefabs/Common/Ui_Download";

    /// <summary>
    /// While this is set, PlayTitleMusic does nothing. It is static and outlives the component, so
    /// OnDestroy has to clear it or the next title would stay silent.
    /// </summary>
    public static bool isPlayMainBgm;

    /// <summary>The title music.</summary>
    internal AudioSource? audioSource;

    /// <summary>
    /// Keeps the pages that the login brings loaded from the start: their pictures decode on other cores while the
    /// intro plays, rather than in the frame that shows them.
    /// </summary>
    private AssetRequest[] pagesAhead = [];

    /// <summary>
    /// Null until StartMainPageUI has run, despite its type. Child tests for that; direct uses rely
    /// on the page having been built.
    /// </summary>
    private GameObject objMain = null!;
    private GameObject? objDownload;
    private Text? txtID;

    public void StartMainPage()
    {
        Log("<color=cyan>開始顯示主選單StartMainPage</color>");
        OrviaLoading.loading?.End("BakcMenuFromEpisode");
        OrviaFirebase.Initalize();
        StartMainPageUI();

        txtID = Child<Text>("UI/GameVer/GameID");
        txtID?.Content = "";
        Child<RectTransform>("UI/Puppet_logo")?.AnchoredPosition += new Vector2(OrviaScreenScale.deltaRight, 0);
        // The button hangs on the canvas and not on the page, so a repeated call builds a new page
        // but keeps this button.
        objDownload ??= CreateDownloadButton();
        LiftResetCover();

        audioSource = GameObject.Find("Music")?.GetComponent<AudioSource>();
        PlayTitleMusic();
        if (IsFirstTime("FirstNotification")) ScheduleReminder();
    }

    public void StartMainPageUI()
    {
        var cover = $"Prefabs/Login/{NextCover()}";
        // A configured cover may have no template. Ui_GameMain then stands in, while the stored
        // rotation keeps the name that was asked for.
        if (Resources.Load<GameObject>(cover) == null) cover = "Prefabs/Login/Ui_GameMain";
        objMain = BuiltIn.Instantiate(cover, canvas?.Transform);
        objMain.Name = "Ui_GameMain";

        if (Save2DB.publisher == "halvo") Child("Btn_Object/Btn_AccountSwitch")?.SetActive(false);
        Save2DB.appversion = Setting.appVersion;
        // Without a version text the method ends here, so steps that must always run belong above
        // this line.
        if (Child<Text>("UI/GameVer") is not { } version) return;
        version.Content = VelviSetup.VersionText.Replace("#version#", Setting.appVersion);
        version.RectTransform.AnchoredPosition += new Vector2(OrviaScreenScale.deltaLeft, 0);
    }

    /// <summary>Where the login screen stands: for "Main", on the title page.</summary>
    public Transform? GetLoadingPos(string? mode) => mode == "Main" ? Child("Loading")?.Transform : null;

    /// <summary>Shows the player's id; a release build shows its code instead.</summary>
    public void ShowUID(string? uid, string? uidType)
    {
        // The text stays as it was when the id is empty or, at log level 0, when DisplayCode finds
        // no code for it.
        if (string.IsNullOrEmpty(uid) || (OrviaLog.logLevel == 0 ? DisplayCode(uid) : uid) is not { } shown) return;
        // The switch binds tighter than the plus and picks only the suffix; a null or unknown type
        // gets the last one.
        txtID?.Content = VelviSetup.UidText.Replace("#uid#", shown) + uidType switch
        {
            "zizeziraz" => "(已綁定信箱)",
            "facebook" or "google" or "gamecenter" => $"(已綁定{uidType})",
            "halvo" => "(halvo)",
            _ => "(未綁定)",
        };
    }

    internal void PlayTitleMusic()
    {
        // The intro player calls this after its end callback, which may already have started the
        // music; the flag makes that second call harmless. Without a source the flag stays clear,
        // so a later call can still succeed.
        if (isPlayMainBgm || audioSource == null) return;
        isPlayMainBgm = true;
        audioSource.Play();
    }

    internal void StopTitleMusic()
    {
        if (isPlayMainBgm) audioSource?.Stop();
        isPlayMainBgm = false;
    }

    // The download button too: it comes up with the title page, in the frame of the publisher's reply.
    private void LoadPagesAhead() => pagesAhead =
    [
        .. new[] { PeekNextCover(), "Ui_GameMain", "Ui_VersionConfirm" }.Distinct()
            .Select(page => $"Prefabs/Login/{page}").Append(DownloadButton)
            .Select(path => Resources.LoadAsync(path, typeof(GameObject))),
    ];

    /// <summary>Each title shows the cover that follows the last one in the rotation.</summary>
    private static string NextCover()
    {
        var next = PeekNextCover();
        Preferences.SetString("Main_Cover", next);
        return next;
    }

    /// <summary>
    /// Must only read: LoadPagesAhead asks before NextCover does, and a write here would move the
    /// title one cover past the one loaded ahead.
    /// </summary>
    private static string PeekNextCover()
    {
        var covers = VelviSetup.arryCover;
        var rotation = Preferences.GetString("Main_WelcomePage", "Ui_GameMain_B").Split('|');
        var last = Array.IndexOf(rotation, Preferences.GetString("Main_Cover", covers[0]));
        // With A|B|C and C shown last, (2 + 1) % 3 gives 0, so A follows. A last cover outside the
        // rotation has index -1 and also leads to the first. Split yields at least one entry, so
        // the divisor is never 0.
        var next = rotation[(last + 1) % rotation.Length];
        return covers.Contains(next) ? next : covers[0];
    }

    private static void LiftResetCover()
    {
        if (OrviaLoading.loading?.ResetBlack is not { GameObject.ActiveSelf: true } cover) return;
        cover.Color = Color.Clear;
        cover.GameObject.SetActive(false);
    }

    private static void ScheduleReminder()
    {
        LocalNotification.GetPermission();
        LocalNotification.OrviaSendNotification(id: 2, delayMs: TimeSpan.MillisecondsPerDay,
            VelviSetup.MSG_FIRST_PUSH_SUBJECT, VelviSetup.MSG_FIRST_PUSH_CONTENT, new Color(0.65f, 0.384f, 0.796f),
            sound: false, vibrate: false, lights: false, bigIcon: "app_icon", soundName: null, channel: "default");
    }

    private static void PlayTitleVoice()
    {
        var language = Preferences.GetString("VoiceLanguage", "Voice");
        OrviaMainBGM.voicePath = language is "VoiceTW" or "VoiceHK" ? language : "Voice";

        // For "Role02|Role03" one of the two is drawn with equal chance, and Role02 plays
        // "Role02_Title".
        var roles = VelviSetup.titleCall = Preferences.GetString("RoleTitle", "Role02|Role03").Split('|');
        var role = roles[Random.Shared.Next(roles.Length)];
        OrviaMainBGM.PlayVoice(role, $"{role}_Title");
    }

    /// <summary>
    /// Null when the id is no int, as with 3000000000, which overflows, or when the coder cannot
    /// encode it. ShowUID then shows nothing new.
    /// </summary>
    private static string? DisplayCode(string uid)
    {
        var coder = new RecruitCode();
        coder.SetupFormula(DisplayMultiplier, DisplayAddend, 8);
        return int.TryParse(uid, CultureInfo.InvariantCulture, out var id) && coder.CanEncode(id)
            ? coder.Encode(id)
            : null;
    }

    private GameObject CreateDownloadButton()
    {
        var button = BuiltIn.Instantiate(DownloadButton, canvas?.Transform);
        button.Name = "Ui_Download";
        button.Require<RectTransform>("").AnchoredPosition = new(200, 100);
        return button;
    }

    private GameObject? Child(string path) => objMain?.Transform.Find(path)?.GameObject;

    private T? Child<T>(string path) where T : Component => Child(path)?.GetComponent<T>();
}
