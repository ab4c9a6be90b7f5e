using System.Runtime.CompilerServices;
using Xunit.Sdk;

namespace Praxon.Playthroughs;

/// <summary>
/// What was on the screen, in the engine's pixels: (0, 0) is the lower left. A check that fails saves it.
/// </summary>
public sealed class Picture(Texture2D pixels)
{
    private static readonly string Folder = Path.Combine(Repository.Root, "artifacts", "pictures");

    public int Width => pixels.Width;

    public int Height => pixels.Height;

    public ReadOnlySpan<Color32> Pixels => pixels.Pixels;

    public Color32 this[int x, int y] => pixels.GetPixel(x, y);

    public static bool AreAlike(Color32 a, Color32 b, int tolerance = 3) =>
        new[] { a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A }.All(difference => Math.Abs(difference) <= tolerance);

    /// <summary>How many pixels match, in a part of the picture or in all of it.</summary>
    public int Count(Func<Color32, bool> matches, PixelRect? part = null)
    {
        var (area, count) = (part ?? pixels.Bounds, 0);
        for (var y = area.Y; y < area.YMax; y++)
            for (var x = area.X; x < area.XMax; x++) count += matches(this[x, y]) ? 1 : 0;
        return count;
    }

    public bool IsSameAs(Picture other) => Width == other.Width && Pixels.SequenceEqual(other.Pixels);

    public void Expect(int x, int y, Color32 color, int tolerance = 3, [CallerMemberName] string test = "") =>
        Expect(AreAlike(this[x, y], color, tolerance), $"({x}, {y}) is {color}, but it is {this[x, y]}", test);

    public void Expect(
        bool holds, [CallerArgumentExpression(nameof(holds))] string what = "", [CallerMemberName] string test = "")
    {
        if (!holds) throw new XunitException($"Expected that {what}. The picture is {Save(test)}");
    }

    /// <summary>Writes artifacts/pictures/NAME.png and returns its path.</summary>
    public string Save(string name)
    {
        var path = Path.Combine(Directory.CreateDirectory(Folder).FullName, name + ".png");
        File.WriteAllBytes(path, pixels.EncodeToPng());
        return path;
    }
}
