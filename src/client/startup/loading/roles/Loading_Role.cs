/*
 * Presents one role at a time on four panels, a fade-in and a fade-out for each turning direction,
 * all filled alike by SetRoleData. SetRoleData must run before FadeInOpen, since it picks the
 * role. The end of the fade-in turns on the click area; a swipe there moves nowIndex and plays a
 * fade-out, whose end refills the panels and fades the new role in. CloseLoading sets nowIndex to
 * -1, which stops turns and taps until SetRoleData picks again.
 */
using Ludo.UI;
using static Praxon.LoadingRoleData;

namespace Praxon;

/// <summary>
/// The loading screen that introduces the cast: a swipe turns to another role, a tap lets this one speak.
/// </summary>
public sealed class Loading_Role : Component
{
    private const float LongestTap = 25;

    public static Loading_Role? instance;

    private GameObject fadeInObj = null!;
    private GameObject fadeOutObj = null!;
    private GameObject fadeInObjL = null!;
    private GameObject fadeOutObjL = null!;
    private GameObject clickRectObj = null!;
    private bool isFirst = true;
    private bool isClose = true;
    private bool isClicking;
    private int nowIndex = -1;
    private string nowDir = "right";

    private GameObject[] Panels => [fadeInObj, fadeOutObj, fadeInObjL, fadeOutObjL];

    /// <summary>
    /// The lookup finds a profile for every open role, because arryOpenRoles keeps only names that
    /// treeRoles contains.
    /// </summary>
    private TreeRole? Role => nowIndex < 0 ? null : treeRoles[arryOpenRoles[nowIndex]];

    /// <summary>Fills the hidden panels with the current role, or with a random one on a new screen.</summary>
    public void SetRoleData()
    {
        foreach (var panel in Panels) panel.SetActive(false);
        if (isFirst) Prepare();
        if (isClose) SetFadeEvents(AfterFadeIn, AfterFadeOut);
        isFirst = isClose = false;

        // After a turn the index is already set, so only a new screen draws at random. With no
        // open roles it stays -1 and nothing is shown.
        if (nowIndex == -1 && arryOpenRoles.Length > 0) nowIndex = Random.Shared.Next(arryOpenRoles.Length);
        if (Role is not { } role) return;
        foreach (var panel in Panels) Fill(panel, role);
    }

    public void FadeInOpen()
    {
        // CloseLoading leaves nowDir alone, so a new screen fades in from the side of the last
        // turn.
        if (Role != null) Play(nowDir == "right" ? fadeInObj : fadeInObjL);
    }

    public void CloseLoading()
    {
        (isClose, isClicking, nowIndex) = (true, false, -1);
        clickRectObj.SetActive(false);
        SetFadeEvents(null, null);
    }

    public void NextRole() => ChangeRole("right", 1);

    public void BackRole() => ChangeRole("left", -1);

    protected override void OnWake()
    {
        fadeInObj = GameObject.Require("Role_IntroduceFadeIn");
        fadeOutObj = GameObject.Require("Role_IntroduceFadeOut");
        fadeInObjL = GameObject.Require("Role_IntroduceFadeIn_L");
        fadeOutObjL = GameObject.Require("Role_IntroduceFadeOut_L");
        clickRectObj = GameObject.Require("ClickRect");
        instance = this;
    }

    protected override void OnDestroy()
    {
        // A newer screen may have taken over instance, and its reference must survive the end of
        // this one.
        if (instance == this) instance = null;
    }

    private static void Play(GameObject panel)
    {
        panel.SetActive(true);
        // LoadingTweenEdit switches itself off once its tweens have begun, so setting Enabled
        // again replays them.
        panel.GetComponent<LoadingTweenEdit>()?.Enabled = true;
    }

    private static void Fill(GameObject panel, TreeRole role)
    {
        panel.Require<Image>("Role_Img").Sprite = Resources.Load<Sprite>($"UI/Loading/Loading_{role.treeid}");
        var card = panel.Require("InfoBG");
        Line("Role_Name", role.zhname);
        Line("EnglishName", role.enname);
        Line("CV_Name", VelviSetup.LOADING_CV + role.cv);
        Line("Saying_Text", role.talk);
        Line("Sign_Text", VelviSetup.LOADING_FEATURE + role.feature);
        Line("Country", Caption(role.subject1) + role.content1);
        Line("Birthday", Caption(role.subject2) + role.content2);
        Line("Constellation", Caption(role.subject3) + role.content3);
        Line("LikeFood", $"{Caption(role.subject5)}\n{role.content5}");
        Line("HateFood", $"{Caption(role.subject6)}\n{role.content6}");
        // Without a voice actor the line would hold only the LOADING_CV prefix, so it is hidden.
        card.Require("CV_Name").SetActive(!string.IsNullOrEmpty(role.cv));
        card.Require<Image>("RoleColor").Color = Color.TryParse(role.color, out var color) ? color : Color.White;

        void Line(string child, string? text) => card.Require<Text>(child).Content = text;
        static string Caption(string? subject) => VelviSetup.LOADING_SUBJECT_F + subject + VelviSetup.LOADING_SUBJECT_B;
    }

    private void Prepare()
    {
        // Runs on this component's first SetRoleData only; a later change to the open roles is not
        // read here.
        InitalData();
        var click = clickRectObj.GetOrAddComponent<OrviaClick>();
        click.AddEvent("Click", new OrviaClickEvent(OnClickRect));
        click.canClickOnLoad = true;
    }

    private void SetFadeEvents(System.Action? fadedIn, System.Action? fadedOut)
    {
        foreach (var panel in Panels)
            panel.GetComponent<LoadingTweenEdit>()?.SetEvt(
                panel == fadeInObj || panel == fadeInObjL ? fadedIn : fadedOut);
    }

    /// <summary>
    /// Adding the count before the remainder keeps the index from going negative: with 5 roles,
    /// back from 0 gives (0 - 1 + 5) % 5 = 4. The panels show the old role until the fade-out ends,
    /// since only SetRoleData refills them.
    /// </summary>
    private void ChangeRole(string direction, int step)
    {
        if (Role == null) return;
        (nowDir, nowIndex) = (direction, (nowIndex + step + arryOpenRoles.Length) % arryOpenRoles.Length);
        // Stays off until the next fade-in ends, so a second swipe cannot turn the page in
        // mid-fade.
        clickRectObj.SetActive(false);
        FadeOutOpen();
    }

    private void FadeOutOpen()
    {
        fadeInObj.SetActive(false);
        fadeInObjL.SetActive(false);
        Play(nowDir == "right" ? fadeOutObj : fadeOutObjL);
    }

    private void AfterFadeIn() => clickRectObj.SetActive(true);

    private void AfterFadeOut()
    {
        SetRoleData();
        FadeInOpen();
    }

    private void OnClickRect(string name, PointerEventData? pointer)
    {
        if (isClicking) return;
        isClicking = true;
        StartRoutine(TapOrSwipe(startPos: pointer?.PressPosition ?? default, endPos: pointer?.Position ?? default));
    }

    private IEnumerator TapOrSwipe(Vector2 startPos, Vector2 endPos)
    {
        yield return null;
        isClicking = false;
        // The screen may have closed or turned during the frame waited, and then the click is
        // dropped.
        if (!clickRectObj.ActiveSelf || Role is not { } role) yield break;

        var swipe = endPos - startPos;
        // A drag of (15, 20) has length 25 and still counts as a tap.
        if (swipe.Length() <= LongestTap)
        {
            OrviaLog.print("Tarnix", "播VOICE!!!!!!!!!!!!");
            OrviaMainBGM.PlayVoice(role.treeid, role.voice ?? "");
            yield break;
        }

        OrviaMainBGM.StopVoice();
        // Of eight equal sectors, all but straight up and straight down turn the page.
        var angle = (float.RadiansToDegrees(MathF.Atan2(swipe.Y, swipe.X)) + 360) % 360;
        // Swiping right (0 degrees) goes back and swiping left (180) goes on. A swipe of (0, -100)
        // gives -90, wrapped to 270, and does nothing.
        if (angle is <= 67.5f or > 292.5f) BackRole();
        else if (angle is > 112.5f and <= 247.5f) NextRole();
    }
}
