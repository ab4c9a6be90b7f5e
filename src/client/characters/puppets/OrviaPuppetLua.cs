/*
 * Forwards script calls to the character models that OrviaPuppetModel keeps in its static
 * registry. Nearly every member looks its model up afresh through Model, or through Logged when
 * the call should leave a trace, and then passes its arguments on. The null-conditional calls turn
 * a missing model into null, 0 or false. No model is held here between calls, so one that has been
 * deleted is simply not found the next time.
 */
using System.Runtime.CompilerServices;

namespace Praxon;

/// <summary>
/// The scripts' way to the character models, each named by its template's path and, if it is loaded more than once, a
/// name of the script's choosing. For a model that is not loaded, a member does nothing.
/// </summary>
[LuaBound]
public sealed partial class OrviaPuppetLua : Component
{
    /// <summary>While set, parameter fades jump to their targets.</summary>
    public static bool skipMode;

    public static GameObject? GetModelObj(string path, string? nameDefine) => Model(path, nameDefine)?.GameObject;

    /// <summary>
    /// This is the registry key, not the object's name: path "Puppet/a" with the name "b" gives
    /// "b--Puppet/a", and without a name the path alone.
    /// </summary>
    public static string? GetModelName(string path, string? nameDefine) => Model(path, nameDefine)?.modelName;

    public static string? GetModelPath(string path, string? nameDefine) => Model(path, nameDefine)?.modelPath;

    /// <summary>
    /// False means either a model loaded without a role list or no model at all.
    /// </summary>
    public static bool IsCG(string path, string? nameDefine) => Model(path, nameDefine)?.isCG ?? false;

    public static void DelModel(string path, string? nameDefine) => OrviaPuppetModel.DelModel(path, nameDefine);

    public static void ClearModelAll() => OrviaPuppetModel.ClearModelAll();

    public static void HideModel(string path, string? nameDefine) => Model(path, nameDefine)?.HideModel();

    public static void SetSortingLayer(
        string path, string? nameDefine, string sortLayer, int order, string? sortMode) =>
        Model(path, nameDefine)?.SetSortingLayer(sortLayer, order, sortMode);

    /// <summary>
    /// A result of 0 does not tell a missing model from one whose order is 0.
    /// </summary>
    public static int GetSortingLayerOrder(string path, string? nameDefine) =>
        Model(path, nameDefine)?.sortLayerOrder ?? 0;

    public static string? GetSortingLayerName(string path, string? nameDefine) =>
        Model(path, nameDefine)?.sortLayerName;

    /// <summary>
    /// The time is in milliseconds. A later call for the same parameter replaces the fade that is
    /// running.
    /// </summary>
    public static void SetParamWithTime(
        string path, string? nameDefine, string paramName, float fadeTime, float targetValue, float restoreValue) =>
        Model(path, nameDefine)?.SetParamWithTime(paramName, fadeTime, targetValue, restoreValue);

    public static void ResetParamAll(string path, string? nameDefine) => Model(path, nameDefine)?.ResetParamAll();

    public static void StartTalking(string path, string? nameDefine) => StartTalking(path, nameDefine, "noRoleName");

    /// <summary>
    /// The role name is passed on as it stands; the overload without one sends "noRoleName" in its
    /// place.
    /// </summary>
    public static void StartTalking(string path, string? nameDefine, string roleName) =>
        Model(path, nameDefine)?.StartTalking(roleName);

    public static void StartTalking(string path, string? nameDefine, LuaTable? roleNameTable) =>
        Model(path, nameDefine)?.StartTalking(Texts(roleNameTable));

    public static void EndTalking(string path, string? nameDefine) => Model(path, nameDefine)?.EndTalking();

    public static void StartAudioMouth(string path, string? nameDefine) => Logged(path, nameDefine)?.StartAudioMouth();

    public static void EndAudioMouth(string path, string? nameDefine) => Logged(path, nameDefine)?.EndAudioMouth();

    public static void SetVoicePrefabName(string path, string? nameDefine, string? voicePrefab) =>
        Logged(path, nameDefine)?.SetVoicePrefabName(voicePrefab);

    public static string? GetVoicePrefabName(string path, string? nameDefine) => Logged(path, nameDefine)?.voicePrefab;

    /// <summary>
    /// Any coordinate other than zero switches looking on first; (0, 0) only moves the target and
    /// leaves the switch as it is.
    /// </summary>
    public static void SetLookPoint(
        string path, string? nameDefine, float x, float y, bool isImmediate, bool isAbsolute) =>
        Model(path, nameDefine)?.SetLookPoint(x, y, isImmediate, isAbsolute);

    /// <summary>To be called after moving a model, or it looks at where it was for a while.</summary>
    public static void PuppetMoved(string path, string? nameDefine) =>
        Model(path, nameDefine)?.modelTargetController?.ChangeCenterTargetPos();

    public static void OpenLookAtMouse(string path, string? nameDefine) => Logged(path, nameDefine)?.OpenLookAtMouse();

    public static void CloseLookAtMouse(string path, string? nameDefine) =>
        Logged(path, nameDefine)?.CloseLookAtMouse();

    /// <summary>
    /// With the mode "RoleData" a tap is also reported to the loading screen's Lua function; other
    /// modes only log it.
    /// </summary>
    public static void OpenRaycastHit(string path, string? nameDefine, string? raycastMode) =>
        Logged(path, nameDefine)?.OpenRaycastHit(raycastMode);

    public static void CloseRaycastHit(string path, string? nameDefine) => Model(path, nameDefine)?.CloseRaycastHit();

    private static OrviaPuppetModel? Model(string path, string? nameDefine) =>
        OrviaPuppetModel.GetModel(path, nameDefine);

    /// <summary>
    /// The compiler fills in the calling member's name, so callers leave the last argument out. The
    /// line is written before the null check at the call site, so a call for a missing model shows
    /// up in the log too.
    /// </summary>
    private static OrviaPuppetModel? Logged(string path, string? nameDefine, [CallerMemberName] string member = "")
    {
        var model = Model(path, nameDefine);
        OrviaLog.print(OrviaPuppetModel.LogChannel, member, path, nameDefine, model);
        return model;
    }

    /// <summary>
    /// Null stays null and does not become an empty array, because loading chooses the animator
    /// controller by whether a role list was given.
    /// </summary>
    private static string[]? Texts(LuaTable? list) =>
        list == null ? null : [.. list.ToArray<object>().Select(OrviaLog.GetString)];
}
