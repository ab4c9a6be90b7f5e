using Ludo.Skeletons;

namespace Praxon;

/// <summary>
/// Dresses its object's avatar: it keeps a skin of its own, whose slots it fills from the dresses' atlases.
/// </summary>
[LuaBound]
[Requires(typeof(SkeletonPlayer))]
public sealed partial class SkeletonManager : Component
{
    internal const string LogChannel = "Avatar";

    private const string DesignerChannel = "Tarnix";
    private const string DynamicSkinName = "newskin";

    /// <summary>What <see cref="setSkinOnce"/> becomes when an avatar wakes.</summary>
    public static bool isSetSkinOnlyOnce = true;

    /// <summary>For the scripts' own use.</summary>
    public int roleZ;

    /// <summary>
    /// Dressing a single group shows nothing until <see cref="AvatarSetSkin"/>, so that several appear together.
    /// </summary>
    public bool setSkinOnce = true;

    /// <summary>Dressing a single group ends with a repack, and a slot without a region keeps what it has.</summary>
    public bool repack;

    /// <summary>For the scripts' own use.</summary>
    public bool closeRepack;

    /// <summary>For the scripts' own use.</summary>
    public bool stopRoleSD = true;

    [Transient] public Skin? myDynamicSkin = new(DynamicSkinName);

    [Transient] public SkeletonPlayer? skelAnim;

    private Skeleton? awakeSkeleton;

    /// <summary>No table dressing has put anything on since the last return to the default look.</summary>
    internal bool isNude { get; private set; } = true;

    private Skeleton skeleton =>
        awakeSkeleton
            ?? throw new InvalidOperationException($"The avatar \"{Name}\" has no skeleton, or has not woken.");

    private Rig data => skeleton.Rig;

    private Skin DynamicSkin => myDynamicSkin ??= CopyOfCurrentLook();

    public void UpdateAvatarDefault()
    {
        ReturnToDefaultSkin();
        isNude = true;
        groupInfo.Clear();
    }

    public void AvatarSetSkin(bool isForce = false)
    {
        if (setSkinOnce || isForce) Wear(DynamicSkin);
    }

    protected override void OnWake()
    {
        repackedShader = Material.Default;
        skelAnim = GetComponent<SkeletonPlayer>();
        awakeSkeleton = skelAnim?.Skeleton;
        Wear(myDynamicSkin = CopyOfCurrentLook());
        setSkinOnce = isSetSkinOnlyOnce;
    }

    protected override void OnDestroy()
    {
        (repackedShader, myDynamicSkin, skelAnim, awakeSkeleton) = (null, null, null, null);
        DestroyResource();
    }

    private void ReturnToDefaultSkin()
    {
        Wear(data.DefaultSkin);
        DestroyResource();
        myDynamicSkin = CopyOfCurrentLook();
    }

    private Skin CopyOfCurrentLook()
    {
        var copy = new Skin(DynamicSkinName);
        copy.SetAll(data.DefaultSkin);
        copy.SetAll(skeleton.Skin);
        return copy;
    }

    private void Wear(Skin skin)
    {
        skeleton.Skin = skin;
        skeleton.ResetSlots();
        skelAnim?.Advance(0);
    }

    /// <summary>Scripts name an avatar by its object or by any component of it.</summary>
    private static T? ComponentOf<T>(object? avatar) where T : Component =>
        (avatar as GameObject ?? (avatar as Component)?.GameObject)?.GetComponent<T>();
}
