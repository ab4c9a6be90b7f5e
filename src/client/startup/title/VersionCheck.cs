using System.Text.Json;
using System.Text.Json.Nodes;
using static Praxon.VelviSetup;

namespace Praxon;

/// <summary>A component that the popups of a failed version check call back.</summary>
internal interface IVersionCheckTarget
{
    void OnClickRetry();

    void OnClickClose();

    void OnClickUpdate();

    void OnClickFacebook();
}

/// <summary>Reads the game service's answer to the version check, and tells the player of a refusal.</summary>
internal static class VersionCheck
{
    private const long Accepted = 500, Maintenance = 10, NotYetOpen = 11, UpdateRequired = -1005;

    /// <summary>Null unless the version was accepted with a readable result.</summary>
    public static JsonObject? ResultOf(RespMessage? reply)
    {
        if (reply is not { resultCode: Accepted, result: { Length: > 0 } text }) return null;
        OrviaLog.print("zemmo", Secrets.Mask(text));
        try
        {
            return JsonNode.Parse(text, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <param name="resultCode">Null for no reply. That, like any code without a popup of its own, offers a
    /// retry.</param>
    /// <param name="announceCallback">The name of the target's method that opens the announcement.</param>
    public static void ExplainRefusal<T>(long? resultCode, T target, string announceCallback)
        where T : Component, IVersionCheckTarget
    {
        var fanPage = (MSG_BUTTON_FACEBOOK, nameof(target.OnClickFacebook));
        var close = (MSG_BUTTON_YES, nameof(target.OnClickClose));
        switch (resultCode)
        {
            case Maintenance or NotYetOpen:
                var subject = resultCode == Maintenance ? MSG_NOT_MAINTAIN_SUBJECT : MSG_NOT_AVAIBLE_SUBJECT;
                OrviaPopup.Ask(
                    subject, MSG_NOT_MAINTAIN_CONTENT, (MSG_BUTTON_ANNOUCE, announceCallback), fanPage, target);
                break;
            case UpdateRequired:
                var update = (MSG_UPDATE_YES, nameof(target.OnClickUpdate));
                OrviaPopup.Ask(MSG_UPDATE_SUBJECT, MSG_UPDATE_CONTENT, update, null, target);
                break;
            case < 0:
                var title = $"{MSG_ERROR_CODE_SUBJECT}[{OrviaLog.GetString(resultCode)}]";
                OrviaPopup.Ask(title, MSG_ERROR_CODE_CONTENT, fanPage, close, target);
                break;
            default:
                var retry = (MSG_BUTTON_RETRY, nameof(target.OnClickRetry));
                OrviaPopup.Ask(MSG_NO_NETWORK_SUBJECT, MSG_NO_NETWORK_CONTENT, retry, close, target);
                break;
        }
    }
}
