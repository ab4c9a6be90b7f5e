/*
 * Runs the scripts' multi-frame requests as coroutines started on this component. Loading goes to
 * the registry in OrviaPuppetModel, a motion goes to the model found by path and name, and a
 * physics restart switches the controller itself. The methods that start a routine return before
 * the work is done, so a script learns of the end only through its callback, which carries no
 * result.
 */
namespace Praxon;

// What takes several frames runs on the component, and calls back however it went, unless the component goes first.
public sealed partial class OrviaPuppetLua
{
    public void LoadModel(string path, string? nameDefine, LuaFunction? callback, LuaTable? roleidCG = null) =>
        LoadModel(path, nameDefine, callback, roleidCG, miniName: null, voicePrefab: null, isDelVoice: false);

    public void LoadModel(
        string path, string? nameDefine, LuaFunction? callback, LuaTable? roleidCG,
        string? miniName, string? voicePrefab, bool isDelVoice)
    {
        StartRoutine(Load());

        IEnumerator Load()
        {
            yield return OrviaPuppetModel.LoadModel(
                path, nameDefine, Texts(roleidCG), miniName, voicePrefab, isDelVoice);
            callback?.Call();
        }
    }

    public void SetMotion(
        string path, string? nameDefine, string? motionName, string? motionIdleName, string? motionRoleid,
        LuaFunction? callback) =>
        StartRoutine(SetMotionExe(path, nameDefine, motionName, motionIdleName, motionRoleid, callback));

    public IEnumerator SetMotionExe(
        string path, string? nameDefine, string? motionName, string? motionIdleName, string? motionRoleid,
        LuaFunction? callback)
    {
        // Without a motion name or a loaded model the motion is skipped, but the callback below is
        // still reached, so a waiting script is not left hanging.
        if (motionName != null && Model(path, nameDefine) is { } model)
            yield return model.SetMotionExe(motionName, motionIdleName, motionRoleid);
        yield return PendingCall.NextFrame(callback);
    }

    /// <summary>Starts the physics afresh, from rest.</summary>
    public void OpenPhysic(string path, string? nameDefine, LuaFunction? callback)
    {
        var physics = Logged(path, nameDefine)?.modelPhysicController;
        StartRoutine(Restart());

        IEnumerator Restart()
        {
            physics?.Enabled = false;
            yield return null;
            // The model may have been deleted during the frame in between, so the controller is
            // checked again before it is switched on.
            if (IsAlive(physics)) physics.Enabled = true;
            callback?.Call();
        }
    }
}
