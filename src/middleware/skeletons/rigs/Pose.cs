namespace Ludo.Skeletons;

/// <summary>A place within a parent. The rotation is in degrees, anticlockwise.</summary>
internal record struct Pose(Vector2 Position, float Rotation, Vector2 Scale)
{
    public readonly Matrix3x2 Matrix
    {
        get
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Rotation));
            return new(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, Position.X, Position.Y);
        }
    }
}
