/*
 * Builds the meshes of sliced and partly filled images. AddSlices cuts the rectangle and the
 * sprite's texture area into matching grids of nine cells; AddFill takes a part of a Patch for a
 * straight fill, or a fan for a radial one. A fill cuts positions and texture coordinates by the
 * same fractions, so the sprite is cropped, not squeezed.
 */
namespace Ludo.UI;

public partial class Image
{
    private void AddSlices(Mesh mesh, Sprite sprite)
    {
        var (rect, uv, borders) = (RectTransform.Rect, sprite.Uv, BorderSize(sprite));
        var (low, high) =
            (new Vector2(sprite.Border.X, sprite.Border.Y), new Vector2(sprite.Border.Z, sprite.Border.W));

        // Borders that do not fit shrink alike on both axes, so that round corners stay round.
        var fit = Math.Min(
            borders.X > rect.Width ? rect.Width / borders.X : 1, borders.Y > rect.Height ? rect.Height / borders.Y : 1);
        // With 30 units of border on either side, a width of 30 and enough height, fit is 0.5:
        // each border takes 15, and the middle column, now empty, gets no quad.
        var scale = UnitsPerPixel(sprite) * fit;
        ReadOnlySpan<Vector2> cuts = [rect.Min, rect.Min + low * scale, rect.Max - high * scale, rect.Max];
        ReadOnlySpan<Vector2> uvCuts = [uv.Min, uv.Min + low / sprite.Texture.Size, uv.Max - high / sprite.Texture.Size, uv.Max];

        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
                if (Cell(cuts, column, row) is { Width: > 0, Height: > 0 } cell)
                    mesh.AddQuad(cell, Color, Cell(uvCuts, column, row));

        static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
            Rect.FromCorners(new(cuts[column].X, cuts[row].Y), new(cuts[column + 1].X, cuts[row + 1].Y));
    }

    private void AddFill(Mesh mesh, in Patch patch)
    {
        switch (FillMethod, FillOrigin)
        {
            // A quarter filled from the right covers the fractions 0.75 to 1.
            case (FillMethod.Horizontal, FillOrigin.Right): patch.AddPart(mesh, new(1 - FillAmount, 0), Vector2.One); break;
            case (FillMethod.Horizontal, _): patch.AddPart(mesh, Vector2.Zero, new(FillAmount, 1)); break;
            case (FillMethod.Vertical, FillOrigin.Top): patch.AddPart(mesh, new(0, 1 - FillAmount), Vector2.One); break;
            case (FillMethod.Vertical, _): patch.AddPart(mesh, Vector2.Zero, new(1, FillAmount)); break;
            default: AddFan(mesh, patch); break;
        }
    }

    /// <summary>A triangle for each eighth of a turn, so that the fan's rim passes through the corners.</summary>
    private void AddFan(Mesh mesh, in Patch patch)
    {
        var centre = mesh.AddVertex(patch.At(new Vector2(0.5f)));
        // Angles count in eighths of a turn from the right: Bottom gives -2, Right 0, Top 2 and
        // Left 4. A FillAmount of 0.3 makes 2.4 eighths, so steps 0 to 3 run and the last is cut
        // to 2.4.
        var (start, eighths) = ((int)FillOrigin * 2 - 2, FillAmount * 8);
        for (var step = 0; step < eighths + 1; step++)
        {
            var turned = Math.Min(step, eighths) * (FillClockwise ? -1 : 1);
            var (y, x) = float.SinCosPi((start + turned) / 4);
            // Dividing by the larger part pushes the point from the circle out to the square: at
            // 45 degrees both offsets become 0.5, which is a corner.
            var rim = mesh.AddVertex(
                patch.At(new Vector2(0.5f) + new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y)))));
            if (step > 0) mesh.AddTriangle(centre, rim - 1, rim);
        }
    }

    /// <summary>A textured rectangle, addressed in fractions from its lower left corner.</summary>
    private readonly record struct Patch(Rect Area, Rect Uv, Color32 Color)
    {
        public Vertex At(Vector2 fraction) => new(Area.Min + Area.Size * fraction, Color, Uv.Min + Uv.Size * fraction);

        public void AddPart(Mesh mesh, Vector2 from, Vector2 to) =>
            mesh.AddQuad(At(new(from.X, to.Y)), At(to), At(new(to.X, from.Y)), At(from));
    }
}
