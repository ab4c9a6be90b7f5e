/*
 * Builds character models from their templates and keeps them in one static dictionary, keyed by
 * path and optional name. LoadModel hides a model that is already there, or else runs Assemble,
 * which copies the template, lets it start, adds controller and look target, and hands it to
 * Register. Being in the dictionary is what lets a copy outlive its assembly; any other copy is
 * destroyed at the end. DelModel and ClearModelAll take entries out and destroy their objects.
 */
namespace Praxon;

internal sealed partial class OrviaPuppetModel
{
    private const string AssetFolder = "Assets/_Assets/";
    private const string SharedController = AssetFolder + "Puppet/BaseControllr/Puppet_baseController.controller";
    private const string LookTargetTemplate = AssetFolder + "Puppet/BaseControllr/PuppetLookTarget.prefab";

    private static readonly Vector3 Offstage = new(200, 0, 0);
    private static readonly JoinedLoads modelLoads = new();

    public static Dictionary<string, GameObject> models { get; } = [];

    public static OrviaPuppetModel? GetModel(string path, string? nameDefine) =>
        models.GetValueOrDefault(KeyOf(path, nameDefine))?.GetComponent<OrviaPuppetModel>();

    public static void DelModel(string path, string? nameDefine)
    {
        // Only registered models are reached. One still being assembled is not in the dictionary
        // yet, and is registered when its load completes.
        if (models.Remove(KeyOf(path, nameDefine), out var model)) Destroy(model);
    }

    public static void ClearModelAll()
    {
        OrviaLog.print(LogChannel, "<color=green>Clearing all models.</color>");
        if (models.Count > 0) OrviaLog.print(LogChannel, $"<color=green>Models cleared: {models.Count}</color>");
        foreach (var model in models.Values) Destroy(model);
        models.Clear();
    }

    /// <summary>
    /// Leaves the model registered and inactive; or, after a failure or a cancellation, leaves nothing.
    /// </summary>
    public static IEnumerator LoadModel(
        string path, string? nameDefine, IReadOnlyList<string>? roleidCG,
        string? miniName, string? voicePrefab, bool isDelVoice)
    {
        var key = KeyOf(path, nameDefine);
        // A model that is already registered is only hidden: the roles, voice and controller of
        // this call are not applied to it.
        if (models.TryGetValue(key, out var live)) live.SetActive(false);
        else
        {
            // A role list, even an empty one, selects the controller beside the template, so
            // "Puppet/a" gives "Assets/_Assets/Puppet/a.controller". Null selects the shared one.
            var controller = roleidCG == null ? SharedController : $"{AssetFolder}{path}.controller";
            yield return modelLoads.RunOrJoin(
                key, Assemble($"{AssetFolder}{path}.prefab", controller, miniName, Register));
        }
        if (models.ContainsKey(key)) yield return null;

        void Register(OrviaPuppetModel model)
        {
            (model.modelPath, model.modelName, model.voicePrefab, model.isDelVoice) =
                (path, key, voicePrefab, isDelVoice);
            // Path, key and voice settings are in place before this call, and the entry is added
            // last, so an exception here leaves nothing registered and the copy is destroyed.
            model.initialVarFirst(roleidCG);
            if (nameDefine != null) model.Name = $"{nameDefine}_{model.Name}";
            models.Add(key, model.GameObject);
        }
    }

    private static string KeyOf(string path, string? nameDefine) => nameDefine == null ? path : $"{nameDefine}--{path}";

    /// <summary>Copies the template and gives the copy its controller and its look target.</summary>
    private static IEnumerator Assemble(
        string templatePath, string controllerPath, string? miniName, Action<OrviaPuppetModel> register)
    {
        OrviaLog.print("Tarnix", templatePath);
        var load = Request(templatePath);
        yield return load.Wait();
        if (load.IsCancelled || load.ResultOrReport<GameObject>() is not { } template) yield break;

        // The template itself is moved, so that the copy is already out of view when it is first
        // activated.
        template.Transform.Position = Offstage;
        var copy = Instantiate(template);
        try
        {
            // One frame on, out of sight, so that the runtime's components start.
            copy.SetActive(true);
            yield return null;
            // The copy can be destroyed during any wait, so this is checked again after each one
            // before the copy is used.
            if (copy.IsDestroyed) yield break;
            copy.SetActive(false);

            var animator = copy.GetOrAddComponent<Animator>();
            yield return (load = Request(controllerPath)).Wait();
            if (load.IsCancelled || copy.IsDestroyed) yield break;
            // A controller that fails to load does not stop the assembly: the animator keeps the
            // one it has. Only a cancellation ends it.
            animator.Controller = load.ResultOrReport<AnimatorController>() ?? animator.Controller;

            var model = copy.GetOrAddComponent<OrviaPuppetModel>();
            yield return (load = Request(LookTargetTemplate)).Wait();
            if (load.IsCancelled || copy.IsDestroyed) yield break;
            // Without a look target the model is still registered, and modelTargetController stays
            // null, which the looking code allows for.
            if (load.ResultOrReport<GameObject>() is { } target)
                model.modelTargetController =
                    Instantiate(target, copy.Transform, keepWorldPose: true).GetComponent<OrviaPuppetLookTarget>();
            register(model);
        }
        finally
        {
            // Runs on success, early exit and exception alike. After a successful register the
            // dictionary holds the copy and it stays; otherwise it would be left in the scene with
            // nothing to find it by.
            if (!models.ContainsValue(copy)) Destroy(copy);
        }

        CancellableLoad Request(string path) => new(path, FileKind.Other, "LoadPuppetModel", miniName);
    }
}
