using Ludo.Puppets;

namespace Praxon;

/// <summary>
/// The game's hold on one character model and, through its static members, the registry of all of them.
/// Scripts go through <see cref="OrviaPuppetLua"/>.
/// </summary>
internal sealed partial class OrviaPuppetModel : Component
{
    public const string LogChannel = "Puppet";

    private const float DefaultBlinkSeconds = 7.5f;

    public Animator? animator { get; private set; }
    public AnimatorOverrideController? animatorOverrideController { get; private set; }
    public string? modelPath { get; private set; }

    /// <summary>The key in the registry.</summary>
    public string? modelName { get; private set; }

    /// <summary>A picture with several characters, each on an animator layer of its own.</summary>
    public bool isCG { get; private set; }

    public string? voicePrefab { get; private set; }

    /// <summary>Whether the voice is released with the model.</summary>
    public bool isDelVoice { get; private set; }

    public Puppet? modelBase { get; private set; }
    public PuppetRenderer? modelRender { get; private set; }
    public PuppetAutoBlink? modelEyeAuto { get; private set; }
    public PuppetEyeController? modelEyeController { get; private set; }
    public PuppetAudioMouth? modelMouthAudio { get; private set; }
    public PuppetAutoMouth? modelMouthAuto { get; private set; }
    public PuppetMouthController? modelMouthController { get; private set; }
    public PuppetPhysics? modelPhysicController { get; private set; }
    public PuppetLookController? modelLookController { get; private set; }
    public OrviaPuppetLookTarget? modelTargetController { get; private set; }

    public string sortLayerName { get; private set; } = "Default";
    public int sortLayerOrder { get; private set; }
    public string? sortLayerMode { get; private set; } = nameof(PuppetSortingMode.BackToFrontZ);

    /// <summary>Finds the runtime's components and sets them up.</summary>
    public void initialVarFirst(IReadOnlyList<string>? roleidCG)
    {
        initialVar();
        animator = GameObject.GetOrAddComponent<Animator>();
        animator.Controller = animatorOverrideController = new AnimatorOverrideController(animator.Controller);
        modelBase = GetComponent<Puppet>();
        modelRender = GetComponent<PuppetRenderer>();
        modelPhysicController = GetComponent<PuppetPhysics>();
        GetComponent<PuppetMaskController>()?.Destroying += OnMaskDestroying;
        BindEyes();
        BindMouth();
        BindLook();
        setParamDic.Clear();
        if (roleidCG != null) BindRoles(roleidCG);
    }

    /// <summary>Physics stays off afterwards, until a script opens it again.</summary>
    public void HideModel()
    {
        EndTalking();
        SetLookPoint(0, 0, isImmediate: true, isAbsolute: false);
        GameObject.SetActive(false);
        modelPhysicController?.Enabled = false;
        initialVar();
    }

    /// <summary>A <paramref name="sortMode"/> that names no mode leaves the renderer's as it is.</summary>
    public void SetSortingLayer(string sortLayer, int order, string? sortMode)
    {
        var wasActive = GameObject.ActiveSelf;
        GameObject.SetActive(true);
        modelRender?.SortingLayerName = sortLayer;
        modelRender?.SortingOrder = order;
        if (sortMode != null && Enum.IsDefined(typeof(PuppetSortingMode), sortMode))
            modelRender?.SortingMode = Enum.Parse<PuppetSortingMode>(sortMode);
        (sortLayerName, sortLayerOrder, sortLayerMode) = (sortLayer, order, sortMode);
        GameObject.SetActive(wasActive);
    }

    protected override void OnFrame()
    {
        WatchForIdle();
        AdvanceFades();
    }

    // Not OnDestroy: a model that was never shown has not woken, and must still give up its key and its voice.
    protected override void Release()
    {
        Retire();
        base.Release();
    }

    private void BindEyes()
    {
        modelEyeController = GetComponent<PuppetEyeController>();
        modelEyeAuto = GetComponent<PuppetAutoBlink>();
        if (modelEyeAuto == null) return;
        var seconds = OrviaLoading.GetLuaParameter<float>("PUPPET_EYEAUTO_SPEED");
        modelEyeAuto.Mean = seconds == 0 ? DefaultBlinkSeconds : seconds;
        modelEyeAuto.MaximumDeviation = 1;
    }

    private void OnMaskDestroying(PuppetMaskTexture texture)
    {
        OrviaLog.print(LogChannel, "The character's texture is deleted too:", Name);
        Retire();
        texture.DeleteRenderTexture();
    }

    /// <summary>The destroy step. It may run twice; the second time finds nothing left to do.</summary>
    private void Retire()
    {
        // By now the key may belong to a newer model.
        if (modelName != null && models.GetValueOrDefault(modelName) == GameObject)
        {
            OrviaLog.print("Tarnix", "<color=green>OrviaPuppetModel OnDestroy....</color>", Name, modelName);
            Destroy(GameObject);
            models.Remove(modelName);
        }
        if (!isDelVoice) return;
        isDelVoice = false;
        OrviaLoading.loading?.CallLuaFunction("DelVoicePrefab", voicePrefab);
    }
}
