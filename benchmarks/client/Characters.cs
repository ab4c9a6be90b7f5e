using Ludo.Puppets;
using Ludo.Skeletons;

namespace Praxon.Benchmarks;

/// <summary>What a stage full of the sample game's characters costs in a frame.</summary>
internal static class Characters
{
    private const string Assets = "Assets/_Assets/";

    [Benchmark]
    public static IEnumerable<Target> Animating()
    {
        using var world = new WorldTest();
        var bundles = LoadSampleBundles();
        for (var i = 0; i < 4; i++) AddPuppet(bundles, i);
        for (var i = 0; i < 30; i++) AddAvatar(bundles, i);
        world.StepSeconds(5);

        // Nothing is drawn while there is no camera.
        yield return Target.AtMost("Updating 4 puppets and 30 avatars, against a frame at 30 Hz",
            Measure.Seconds(() => world.Step(), calls: 100), 1 / 30.0, 0.1);
        world.Spawn("{position: [0, 0, -10], Camera: {}}");
        // Until every motion has been drawn once, and the meshes have grown to their largest.
        world.StepSeconds(20);
        yield return Target.Count("A frame of 4 puppets and 30 avatars, drawn",
            Measure.Bytes(() => world.Step(), calls: 600), 0, "bytes");
    }

    private static List<AssetBundle> LoadSampleBundles() =>
        [.. Directory.GetFiles(Path.Combine(Programs.Sample, "cdn"), "*.velvi", SearchOption.AllDirectories)
            .Select(file => AssetBundle.LoadFromMemory(File.ReadAllBytes(file))!)];

    private static T Load<T>(List<AssetBundle> bundles, string path) where T : LudoObject =>
        bundles.First(bundle => bundle.Contains(Assets + path)).LoadAsset<T>(Assets + path)!;

    /// <summary>
    /// One that does all at once: it idles, breathes, blinks, looks, swings its hair, fades a parameter and speaks.
    /// </summary>
    private static void AddPuppet(List<AssetBundle> bundles, int place)
    {
        var puppet =
            LudoObject.Instantiate(
                Load<GameObject>(bundles, place % 2 == 0 ? "Puppet/Lumi/Lumi.prefab" : "Puppet/Sion/Sion.prefab"));
        puppet.AddComponent<Animator>().Controller =
            Load<AnimatorController>(bundles, "Puppet/BaseControllr/Puppet_baseController.controller");
        var model = puppet.AddComponent<OrviaPuppetModel>();
        model.initialVarFirst(null);
        model.SetParamWithTime("Worry", 1e9f, 1, 0);
        model.OpenRaycastHit(null);

        var look = puppet.GetComponent<PuppetLookController>()!;
        (look.Target, look.Enabled) = (new GameObject(), true);
        puppet.Transform.Position = new Vector3(3 * place - 4.5f, 0, 0);

        var voice = model.modelMouthAudio!.Source = puppet.AddComponent<AudioSource>();
        (voice.Clip, voice.Loop) = (Load<AudioClip>(bundles, "Audio/Voice/Role02_01.ogg"), true);
        voice.Play();
        model.StartAudioMouth();
    }

    /// <summary>
    /// Each loops one of the motions, with its events, its changes of attachment and its deformed meshes.
    /// </summary>
    private static void AddAvatar(List<AssetBundle> bundles, int place)
    {
        string[] motions = ["idle", "wave", "hop"];
        var avatar = new GameObject().AddComponent<SkeletonPlayer>();
        avatar.Rig = Load<Rig>(bundles, "Skeleton/Avatar/Avatar.skeleton");
        avatar.StartMotion = motions[place % motions.Length];
        avatar.GameObject.AddComponent<SkeletonManager>().AvatarRepack();
        avatar.GameObject.AddComponent<SkeletonRoleEvent>();
        avatar.Transform.Position = new Vector3(place * 0.3f - 4.5f, -3, 0);
    }
}
