namespace Ludo.Puppets;

/// <summary>How a part differs from its drawing, in the drawing's pixels with y down.</summary>
/// <param name="Rotate">Degrees, clockwise.</param>
/// <param name="Order">Added to the part's place in the drawing order.</param>
internal readonly record struct Shape(Vector2 Move, float Rotate, Vector2 Scale, float Opacity, float Order, Warp Warp)
{
    public static Shape AsDrawn { get; } = new(default, 0, Vector2.One, 1, 0, default);

    public static Shape Lerp(in Shape from, in Shape to, float t) => new(
        Vectors.Lerp(from.Move, to.Move, t), float.Lerp(from.Rotate, to.Rotate, t),
        Vectors.Lerp(from.Scale, to.Scale, t),
        float.Lerp(from.Opacity, to.Opacity, t), float.Lerp(from.Order, to.Order, t), from.Warp * (1 - t) + to.Warp * t);

    /// <summary>Both changes at once: factors multiply and all else adds up.</summary>
    public Shape With(in Shape other) => new(
        Move + other.Move, Rotate + other.Rotate, Scale * other.Scale,
        Opacity * other.Opacity, Order + other.Order, Warp + other.Warp);

    public Matrix3x2 About(Vector2 pivot) =>
        Matrix3x2.CreateScale(Scale, pivot)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotate), pivot)
        * Matrix3x2.CreateTranslation(Move);
}

/// <summary>The shapes that one parameter takes a part through, by rising value.</summary>
internal sealed record ShapeKeys(int Parameter, float[] Values, Shape[] Shapes)
{
    public Shape At(float value)
    {
        if (value <= Values[0]) return Shapes[0];
        for (var i = 1; i < Values.Length; i++)
            if (value < Values[i])
                return Shape.Lerp(Shapes[i - 1], Shapes[i], (value - Values[i - 1]) / (Values[i] - Values[i - 1]));
        return Shapes[^1];
    }
}
