/*
 * Keeps the wording, asset names and addresses of start-up as static members, so a script's
 * replacement holds for the whole process until it is replaced again. Some texts carry markers
 * between # signs, which the code that shows them must fill in; a replacement text has to keep its
 * marker or the value is lost. Three of the addresses fall back to GameSetting as long as nothing
 * has been assigned.
 */
namespace Praxon;

/// <summary>The fixed texts and names of start-up and the loading screens. Scripts may read and replace each.</summary>
[LuaBound]
public sealed class VelviSetup
{
    /// <summary>The title covers; the first is the default.</summary>
    public static string[] arryCover =
    [
        "Ui_GameMain_B", "Ui_GameMain", "Ui_GameMain_C", "Ui_GameMain_D",
        "Ui_GameMain_E", "Ui_GameMain_F", "Ui_GameMain_G", "Ui_GameMain_H",
    ];

    public static string LogoText = "飛行船即將啟航";
    /// <summary>
    /// The marker is plain text to this class: reading the field gives "#version#" itself, not a
    /// number.
    /// </summary>
    public static string VersionText = "版本：#version#";
    public static string UidText = "帳號：#uid#";

    /// <summary>The name of the title button that was last clicked.</summary>
    public static string? gameMainNext;

    public static string MSG_NO_NETWORK_SUBJECT = "連線異常";
    public static string MSG_NO_NETWORK_CONTENT = "網路品質不佳或伺服器忙線中，\n請確認連線狀態，再重新嘗試。";
    public static string MSG_NO_NETWORK_ERRORCODETEXT = "錯誤代碼";
    public static string MSG_NO_NETWORK_ERRORCODE = "[#errorCode#]";

    public static string MSG_BUTTON_RETRY = "重試";
    public static string MSG_BUTTON_RESETGAME = "回主選單";
    public static string MSG_BUTTON_YES = "確定";
    public static string MSG_BUTTON_NO = "取消";

    public static string MSG_LOADING_TITLE_DOWNLOAD = "檔案載入中，請稍候...";
    public static string MSG_LOADING_TITLE_DEFAULT = "正在進入場景，請稍候...";
    /// <summary>
    /// The size tag is rich text for the label, and \n starts the smaller second line; a
    /// replacement must close the tags it opens.
    /// </summary>
    public static string MSG_LOADING_TITLE_START = "正在啟動遊戲...\n<size=17>需連接伺服器，請稍候</size>";
    public static string MSG_LOADING_TITLE_CHECK = "正在讀取遊戲資料...\n<size=17>需連接伺服器，請稍候</size>";
    public static string MSG_LOADING_TITLE_VERSION = "版本確認＆檢查更新";
    public static string MSG_LOADING_DECLARE = "";

    public static string MSG_ERROR_CODE_SUBJECT = "發生錯誤";
    public static string MSG_ERROR_CODE_CONTENT = "若持續無法排除，\n請前往facebook『晨星騎士2:夢境旅程』粉絲專頁洽詢。";
    public static string MSG_BUTTON_FACEBOOK = "粉絲專頁";
    public static string MSG_BUTTON_ANNOUCE = "遊戲公告";
    public static string MSG_NOT_AVAIBLE_SUBJECT = "遊戲尚未開放";
    public static string MSG_NOT_MAINTAIN_SUBJECT = "遊戲維護中";
    public static string MSG_NOT_MAINTAIN_CONTENT = "請詳閱『遊戲公告』開放時間，\n或至facebook『晨星騎士2:夢境旅程』粉絲專頁確認";

    public static string MSG_FIX_SUBJECT = "資料修復";
    public static string MSG_FIX_CONTENT =
        "執行資料修復後，將會『重新下載檔案』，\n若遊戲無法正常進行，才執行此操作。\n若執行修復仍然有問題，\n請前往『晨星騎士2:夢境旅程』粉絲專頁洽詢。";
    public static string MSG_FIX_YES = "進行修復";
    /// <summary>
    /// RejectWrongKind fills the marker with the file name without folder or extension:
    /// "ui/shop/icon.png" is shown as "icon".
    /// </summary>
    public static string MSG_LOAD_ERROR = "必要檔案#filename#載入失敗！";
    public static string MSG_UPDATE_SUBJECT = "更新提示";
    public static string MSG_UPDATE_CONTENT = "有新版本更新囉！\n請至商店下載最新版本的應用程式。";
    public static string MSG_UPDATE_YES = "前往更新";
    public static string MSG_FIRST_PUSH_SUBJECT = "柯諾文";
    public static string MSG_FIRST_PUSH_CONTENT = "店長，不可以偷懶喔！";
    public static string LOADING_CHECK_UPDATE = "檢查更新中...";

    /// <summary>
    /// The setting is looked up at each read and not stored, so a later change of "fan_page_url" is
    /// seen. An assigned value wins from then on, and assigning null brings the setting back. The
    /// next two work alike.
    /// </summary>
    public static string MSG_FACEBOOK_URL { get => field ?? GameSetting.Get("fan_page_url", ""); set; }
    public static string MSG_UPDATE_URL { get => field ?? GameSetting.Get("store_url", ""); set; }
    public static string MSG_WELCOME_URL { get => field ?? GameSetting.Get("welcome_url", ""); set; }
    public static string MSG_PRIVACY_URL = "web/Ui_PrivacyPolicy.html";
    public static string WELCOME_VIDEO_PATH = "QM_final_1080p_1.mp4";

    public static string LOADING_CV = "CV：";
    public static string LOADING_FEATURE = "─";
    /// <summary>
    /// Opens colour, then size; LOADING_SUBJECT_B closes them in reverse order after its colon. The
    /// two must be changed together, since a subject is meant to stand between them.
    /// </summary>
    public static string LOADING_SUBJECT_F = "<color=#e6e6e6FF><size=17>";
    public static string LOADING_SUBJECT_B = "：</size></color>";
    public static string PRIVACY_URL = "：</size></color>";
    public static string WELCOME_URL = "：</size></color>";

    /// <summary>The roles whose title voice may play.</summary>
    public static string[] titleCall = ["Role02", "Role03"];
}
