/*
 * Steers a camera by moving it, turning it in place or swinging it around a centre. The two
 * vertical turns work by trial: they apply the turn, let CrossesLimit compare the line of sight
 * before and after, and put the old pose back if a limit was passed. The other moves do not
 * consult the limits.
 */
namespace Praxon;

/// <summary>Moves and turns its camera, and keeps it from tipping over. Angles are in degrees.</summary>
public sealed class CameraBehaviour : Component
{
    private static readonly Vector3 Up = new(0, 1, 0);

    public bool verticalLimited = true;

    /// <summary>A direction that the line of sight may not tilt past.</summary>
    public Vector3 minVerticalLimit = -Up;

    /// <inheritdoc cref="minVerticalLimit"/>
    public Vector3 maxVerticalLimit = Up;

    private Vector3 Forward => InWorld(Vector3.UnitZ);

    public void Look(Vector3 center)
    {
        var way = center - Transform.Position;
        if (way == Vector3.Zero) return;
        // Positive pitch looks down, hence the minus: a way of (0, -1, 1) gives a pitch of 45
        // degrees and a yaw of 0. The angles here are in radians.
        var (pitch, yaw) = (MathF.Atan2(-way.Y, float.Hypot(way.X, way.Z)), MathF.Atan2(way.X, way.Z));
        Transform.Rotation = Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0);
    }

    /// <summary>Along the camera's own axes.</summary>
    public void Move(float x, float y, float z) => Transform.Position += InWorld(new Vector3(x, y, z));

    public void Zoom(float unit) => Move(0, 0, unit);

    public void RotateHorizontal(float angle) => Transform.EulerAngles += new Vector3(0, angle, 0);

    public void RotateVertical(float angle)
    {
        var (angles, sight) = (Transform.EulerAngles, Forward);
        Transform.EulerAngles = angles + new Vector3(angle, 0, 0);
        // A refused turn is dropped whole, not cut short at the limit.
        if (CrossesLimit(sight, Forward)) Transform.EulerAngles = angles;
    }

    public void RotateAroundHorizontal(Vector3 center, float angle) => Transform.RotateAround(center, Up, angle);

    public void RotateAroundVertical(Vector3 center, float angle)
    {
        var (position, rotation) = (Transform.Position, Transform.Rotation);
        Transform.RotateAround(center, InWorld(Vector3.UnitX), angle);
        if (CrossesLimit(center - position, center - Transform.Position))
            (Transform.Position, Transform.Rotation) = (position, rotation);
    }

    private Vector3 InWorld(Vector3 direction) => Vector3.Transform(direction, Transform.Rotation);

    /// <summary>
    /// The sign of the cross product's X tells on which side of the limit a direction lies, from
    /// the Y and Z parts alone. With Up as limit, (0, 0.9, 0.1) gives -0.1 and (0, 0.9, -0.1) gives
    /// 0.1, so the product is negative and the limit was crossed. Landing exactly on it gives 0 and
    /// is allowed.
    /// </summary>
    private bool CrossesLimit(Vector3 before, Vector3 after)
    {
        return verticalLimited && (Crosses(minVerticalLimit) || Crosses(maxVerticalLimit));

        bool Crosses(Vector3 limit) => Vector3.Cross(before, limit).X * Vector3.Cross(after, limit).X < 0;
    }
}
