namespace Ludo;

/// <summary>Shows the world without perspective, looking along its own z axis, on the screen or in a texture.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> enabled = [];

    private (Transform?, int) viewPose;

    /// <summary>
    /// The enabled camera tagged <see cref="MainTag"/>, or else the backmost of those that draw on the screen.
    /// </summary>
    public static Camera? Main =>
        enabled.Find(static camera => camera.GameObject.Tag == MainTag)
            ?? enabled.Find(static camera => camera.TargetTexture == null);

    /// <summary>Half the height of the view, in world units.</summary>
    [Saved] public float OrthographicSize { get; set; } = 5;

    [Saved] public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Without it, the camera draws over what those of lesser <see cref="Depth"/> have drawn.</summary>
    [Saved] public bool ClearsBackground { get; set; } = true;

    /// <summary>A camera of greater depth draws later.</summary>
    [Saved]
    public float Depth
    {
        get;
        set
        {
            field = value;
            if (enabled.Remove(this)) Enlist();
        }
    }

    /// <summary>A bit for each <see cref="GameObject.Layer"/> that the camera sees.</summary>
    [Saved] public int CullingMask { get; set; } = ~0;

    /// <summary>By default a little behind the camera, so that what lies in the camera's own plane is seen.</summary>
    [Saved] public float NearClip { get; set; } = -1;

    [Saved] public float FarClip { get; set; } = 1000;

    /// <summary>Drawn into instead of the screen.</summary>
    [Saved] public RenderTexture? TargetTexture { get; set; }

    public Vector2 PixelSize => TargetTexture?.Size ?? Screen.Size;

    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>The view's width and height in world units.</summary>
    public Vector2 ViewSize => new Vector2(Aspect, 1) * (2 * OrthographicSize);

    /// <summary>
    /// From the view's own space, with the camera at the origin and z pointing away from it. Scale plays no part.
    /// </summary>
    public Matrix4x4 ViewToWorld =>
        Matrix4x4.CreateFromQuaternion(Transform.Rotation) with { Translation = Transform.Position };

    internal static List<Camera> InDepthOrder => enabled;

    internal Color? Background => ClearsBackground ? BackgroundColor : null;

    internal Matrix4x4 WorldToClip =>
        WorldToView
        * Matrix4x4.CreateTranslation(0, 0, -(NearClip + FarClip) / 2)
        * Matrix4x4.CreateScale(new Vector3(2) / new Vector3(ViewSize, FarClip - NearClip));

    // Asked for once for each thing sorted, so it is kept for as long as the camera stands still.
    private Matrix4x4 WorldToView
    {
        get
        {
            var pose = (Transform, Transform.Version);
            if (pose != viewPose) Matrix4x4.Invert(ViewToWorld, out field);
            viewPose = pose;
            return field;
        }
    }

    public bool Sees(GameObject target) => (CullingMask >> target.Layer & 1) != 0;

    /// <summary>How far in front of the camera a point lies.</summary>
    public float DistanceTo(Vector3 world) => Vector3.Transform(world, WorldToView).Z;

    /// <summary>x and y become pixels from the lower left corner, z the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var inView = Vector3.Transform(world, WorldToView);
        return new Vector3((inView.AsVector2() / ViewSize + new Vector2(0.5f)) * PixelSize, inView.Z);
    }

    /// <summary>The reverse of <see cref="WorldToScreenPoint"/>.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var inView = (screen.AsVector2() / PixelSize - new Vector2(0.5f)) * ViewSize;
        return Vector3.Transform(new Vector3(inView, screen.Z), ViewToWorld);
    }

    /// <summary>The line of sight through a pixel, from the near plane on.</summary>
    public Ray ScreenPointToRay(Vector2 screen) =>
        new(ScreenToWorldPoint(new Vector3(screen.X, screen.Y, NearClip)),
            Vector3.Transform(Vector3.UnitZ, Transform.Rotation));

    protected override void OnEnable() => Enlist();

    protected override void OnDisable() => enabled.Remove(this);

    private void Enlist() => enabled.Insert(enabled.FindLastIndex(other => other.Depth <= Depth) + 1, this);
}
