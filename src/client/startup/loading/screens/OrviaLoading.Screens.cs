using Kinetra;
using Ludo.UI;

namespace Praxon;

// The objects that make up the screens. Those that the scene leaves unset are found by their paths.
public sealed partial class OrviaLoading
{
    private const string RoleScreenPath = "Prefabs/Loading/Loading_Role";

    public Image Block = null!;
    public Text blockTextStatus = null!;
    public Image ResetBlack = null!;

    public GameObject FullObj = null!;
    public Text fullTextStatus = null!;
    public CanvasGroup fullCanvasGroup = null!;
    public CanvasGroup fullBarCanvasGroup = null!;
    public RectTransform fullBarRect = null!;
    public Text fullBarText = null!;

    public GameObject MiniObj = null!;
    public Text miniTextStatus = null!;
    public CanvasGroup miniCanvasGroup = null!;

    public GameObject ShipObj = null!;
    public Text shipTextStatus = null!;
    public RectTransform shipBarRect = null!;

    public GameObject LoginObj = null!;
    public Text loginTextStatus = null!;
    public CanvasGroup loginBarCanvasGroup = null!;
    public RectTransform loginBarRect = null!;
    public Text loginBarText = null!;

    /// <summary>Made when it is needed and destroyed after, since its portraits are large.</summary>
    public GameObject? RoleObj;
    public Text? roleTextStatus;
    public RectTransform? roleBarRect;
    public Text? roleBarText;

    /// <summary>The open scene's own blocker, if it has one.</summary>
    public GameObject? WorldObj;

    private Loading_Full? loadingAnime;
    private Loading_Full? shipAnime;
    private Canvas? mainCanvas;

    /// <summary>The role screen's template, loaded when the manager wakes, so that opening it only copies it.</summary>
    private AssetRequest? roleScreenAhead;

    private bool IsRoleShown => RoleObj is { IsDestroyed: false, ActiveSelf: true };

    private Loading_Role? RoleScreen => RoleObj?.GetComponent<Loading_Role>();

    /// <summary>Sets the status line of the screens that are shown.</summary>
    public void UpdateMessage(string? msg)
    {
        if (IsRoleShown) roleTextStatus?.Content = msg;
        if (FullObj.ActiveSelf) fullTextStatus.Content = msg;
        if (ShipObj.ActiveSelf) shipTextStatus.Content = msg;
        if (MiniObj.ActiveSelf) miniTextStatus.Content = msg;
        else if (LoginObj.ActiveSelf) loginTextStatus.Content = msg;
    }

    /// <summary>Scripts call this; no screen has anything to show for it.</summary>
    public void UpdateDisplay(string? msg) { }

    public Text? GetTextStatus(string? mode) => mode switch
    {
        LoadingMode.Full => fullTextStatus,
        LoadingMode.Mini => miniTextStatus,
        LoadingMode.Block or LoadingMode.Ship => blockTextStatus,
        _ => null,
    };

    private void FindScreens()
    {
        Block ??= GameObject.Require<Image>("Block");
        blockTextStatus ??= GameObject.Require<Text>("Block/TextStatus");
        ResetBlack ??= GameObject.Require<Image>("ResetBlack");

        FullObj ??= GameObject.Require("Loading_Full");
        fullTextStatus ??= FullObj.Require<Text>("LoadingContentText");
        fullCanvasGroup ??= FullObj.Require<CanvasGroup>("LoadingContentText");
        FindBar(FullObj, ref fullBarCanvasGroup, ref fullBarRect, ref fullBarText);

        MiniObj ??= GameObject.Require("Loading_Mini");
        miniTextStatus ??= MiniObj.Require<Text>("Content_Text");
        miniCanvasGroup ??= MiniObj.Require<CanvasGroup>("Content_Text");

        ShipObj ??= GameObject.Require("AirShip_Transition");
        shipTextStatus ??= ShipObj.Require<Text>("UiBlack_Bottom/LoadingContentText");
        shipBarRect ??= ShipObj.Require<RectTransform>("UiBlack_Bottom/Loading_Bar(60-460)");

        LoginObj ??= GameObject.Require("Loading_Object");
        loginTextStatus ??= LoginObj.Require<Text>("LoadingContentText");
        FindBar(LoginObj, ref loginBarCanvasGroup, ref loginBarRect, ref loginBarText);

        (loadingAnime, shipAnime) = (FullObj.GetComponent<Loading_Full>(), ShipObj.GetComponent<Loading_Full>());
        mainCanvas = GetComponent<Canvas>();

        Block.GameObject.SetActive(false);
        roleScreenAhead ??= Resources.LoadAsync(RoleScreenPath, typeof(GameObject));
        // The head start decoded their pictures with the first scene's; they rest until the screens open.
        RestPictures(FullObj, ShipObj);
        FullObj.Require<RectTransform>("Remind").AnchoredPosition += new Vector2(0, OrviaScreenScale.deltaBottom);
    }

    private static void FindBar(GameObject screen, ref CanvasGroup group, ref RectTransform bar, ref Text label)
    {
        group ??= screen.Require<CanvasGroup>("Bar_Loading");
        bar ??= screen.Require<RectTransform>("Bar_Loading/Mask/Bar");
        label ??= screen.Require<Text>("LoadingText");
        (group.Alpha, label.LineSpacing, label.VerticalOverflow) = (0, 0.9f, VerticalOverflow.Overflow);
    }

    private void CreateLoadingRole()
    {
        RoleObj = BuiltIn.Instantiate(RoleScreenPath, Transform);
        RoleObj.SetActive(false);
        // The reset's cover stays on top.
        if (ResetBlack.Transform.Parent == Transform)
            RoleObj.Transform.SiblingIndex = ResetBlack.Transform.SiblingIndex;
        roleTextStatus = RoleObj.Require<Text>("Loading/LoadingContentText");
        roleBarRect = RoleObj.Require<RectTransform>("Loading/Bar_Loading/Mask/Bar");
        roleBarText = RoleObj.Require<Text>("Loading/LoadingText");
        SetLength(roleBarRect, 0);
    }

    private void DelLoadingRole()
    {
        RoleObj?.SetActive(false);
        Destroy(RoleObj);
        (RoleObj, roleTextStatus, roleBarRect, roleBarText) = (null, null, null, null);
    }

    private kTweener FadeRoleScreen(float from, float to, float seconds, System.Action? finished) =>
        kTweenAlphaCanvasGroup.Begin(RoleObj!, from, to, seconds, 0)!.Then(finished);

    private void OpenLoginScreen(string? text)
    {
        // Its bar writes the title as it steps, which may be a frame after this one; until then the screen would show
        // what the bar last held.
        (loginTextStatus.Content, loginBarText.Content) = (text, showLoadingTitle);
        if (text != null) loginTextStatus.GameObject.SetActive(true);
        if (VelviInitalize.instance?.GetLoadingPos("Main") is { } anchor)
            LoginObj.Transform.SetParent(anchor, keepWorldPose: false);
        LoginObj.SetActive(true);
        nowLoadingMode = LoadingMode.Login;
    }

    private void CloseLoginScreen(bool isResetFilesNum = true)
    {
        PutLoginScreenAway();
        LoginReset(isResetFilesNum);
    }

    private void PutLoginScreenAway()
    {
        LoginObj.SetActive(false);
        LoginObj.Transform.SetParent(Transform, keepWorldPose: false);
    }

    // While it is shown it stands on the title page, and would be destroyed with that.
    private void TakeLoginScreenBack(string scene) => LoginObj.Transform.SetParent(Transform, keepWorldPose: false);

    private void ShowMiniScreen(string? text)
    {
        miniTextStatus.Content = text;
        if (text != null)
        {
            miniTextStatus.GameObject.SetActive(true);
            miniCanvasGroup.Alpha = 1;
        }
        MiniObj.SetActive(true);
        nowLoadingMode = LoadingMode.Mini;
    }

    private void ShowBlock(string mode)
    {
        Block.GameObject.SetActive(true);
        nowLoadingMode = mode;
    }

    /// <summary>The status lines are for developers.</summary>
    private void HideStatusLines()
    {
        roleTextStatus?.GameObject.SetActive(false);
        shipTextStatus.GameObject.SetActive(false);
        loginTextStatus.GameObject.SetActive(false);
        fullCanvasGroup.Alpha = miniCanvasGroup.Alpha = 0;
    }
}
