using System.Globalization;

namespace Praxon.StandIns;

// Push notifications, sharing and voice chat: they keep their switches and answer, but reach nobody.
public sealed partial class PublisherStandIn
{
    private int isPushEnabled = 1;
    private int isSocialLoggedIn;

    private void ExportMessages()
    {
        Export("EnablePush", void () => isPushEnabled = 1);
        Export("DisablePush", void () => isPushEnabled = 0);
        Export("IsPushEnable", new Getter(() => isPushEnabled));
        Export("fbIsLogined", new Getter(() => isSocialLoggedIn));
        Export("fbLogout", () => SetSocialLogin(0, Callback.GetFBLogoutCB));
        Export("fbInvite", () =>
        {
            SetSocialLogin(1, Callback.GetFBLoginedCB);
            callbacks.Post(Callback.FBInviteDataCB, "[]");
        });
        ExportIdle(
            "LocalPushAdd", "LocalPushAddByTimeStamp", "LocalPushClear", "LocalPushClearAll",
            "fbShare", "TwitterShare", "LineShare");
    }

    private void SetSocialLogin(int state, Callback notice)
    {
        if (isSocialLoggedIn != state) callbacks.Post(notice);
        isSocialLoggedIn = state;
    }

    private void ExportVoiceChat()
    {
        Export(
            "GVoice_SetMode", new Setter(mode => AnswerVoice("SetMode", mode.ToString(CultureInfo.InvariantCulture))));
        ExportVoice(answer: "sandbox-record", "FinishRecord");
        ExportVoice(answer: "1", "JoinTeamRoom", "JoinNationalRoom");
        ExportVoice(answer: "",
            "Init", "StartRecord", "CancelRecord", "StartPlay", "StopPlay", "SpeechToText", "ForbidMember",
            "OpenMic", "CloseMic", "OpenSpeaker", "CloseSpeaker", "QuitRoom");
    }

    private void ExportVoice(string answer, params ReadOnlySpan<string> operations)
    {
        foreach (var operation in operations) Export($"GVoice_{operation}", () => AnswerVoice(operation, answer));
    }

    private void AnswerVoice(string operation, string data) =>
        callbacks.Post(Callback.GVoiceEventsCB, operation, 0, data);
}
