/*
 * Starts voice chat operations in the native library: setup, recording and playback, rooms,
 * microphone and speaker. The methods return nothing, so a normal return says only that the C
 * function was called. Outcomes come through the callbacks that KXSDKCall registers when it wakes
 * as a component, which therefore has to happen before an answer is expected.
 */
using static Praxon.KXSDKLibrary;

namespace Praxon;

// Voice chat. Each operation answers through the voice events callback, under its own name.
public sealed partial class KXSDKCall
{
    public static void API_GVoice_Init(string? _kOpenID, string? _kAppID, string? _kAppKey, string? _kUrl) =>
        Call("Native_GVoice_Init", _kOpenID, _kAppID, _kAppKey, _kUrl);

    public static void API_GVoice_SetMode(int _nMode) => Call("Native_GVoice_SetMode", _nMode);

    public static void API_GVoice_StartRecord() => Call("Native_GVoice_StartRecord");

    public static void API_GVoice_CancelRecord() => Call("Native_GVoice_CancelRecord");

    public static void API_GVoice_FinishRecord() => Call("Native_GVoice_FinishRecord");

    /// <summary>
    /// Takes the id of a recording, while starting, cancelling and finishing a recording take and
    /// return none.
    /// </summary>
    public static void API_GVoice_StartPlay(string? _kRecordID) => Call("Native_GVoice_StartPlay", _kRecordID);

    public static void API_GVoice_StopPlay() => Call("Native_GVoice_StopPlay");

    /// <summary>
    /// Only the language is passed; which speech is converted is left to the library.
    /// </summary>
    public static void API_GVoice_SpeechToText(int _nLanguage) => Call("Native_GVoice_SpeechToText", _nLanguage);

    public static void API_GVoice_JoinTeamRoom(string? _kRoomName) => Call("Native_GVoice_JoinTeamRoom", _kRoomName);

    public static void API_GVoice_JoinNationalRoom(string? _kRoomName, int _nRole) =>
        Call("Native_GVoice_JoinNationalRoom", _kRoomName, _nRole);

    /// <summary>
    /// The flag is sent as 1 for true and 0 for false, after the member number.
    /// </summary>
    public static void API_GVoice_ForbidMember(int _nMember, bool _bEnable) =>
        Call("Native_GVoice_ForbidMember", _nMember, _bEnable);

    public static void API_GVoice_OpenMic() => Call("Native_GVoice_OpenMic");

    public static void API_GVoice_CloseMic() => Call("Native_GVoice_CloseMic");

    public static void API_GVoice_OpenSpeaker() => Call("Native_GVoice_OpenSpeaker");

    public static void API_GVoice_CloseSpeaker() => Call("Native_GVoice_CloseSpeaker");

    public static void API_GVoice_QuitRoom(string? _kRoomName) => Call("Native_GVoice_QuitRoom", _kRoomName);
}
