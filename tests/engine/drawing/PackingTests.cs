/*
 * Checks that Texture2D.Pack keeps pictures apart, copies them whole and shrinks them only when
 * the sheet is too small. The fixed seed gives both sizes the same pictures.
 */
namespace Ludo.Tests;

public class PackingTests : WorldTest
{
    [Theory]
    [InlineData(256, false)]
    [InlineData(64, true)]
    public void PicturesLieApartAndAreShrunkOnlyWhenTheyDoNotFit(int size, bool shrinks)
    {
        var random = new Random(7);
        var pictures = Enumerable.Range(0, 40).Select(_ => new Texture2D(random.Next(1, 50), random.Next(1, 50)))
            .ToArray();
        // The index as red marks each picture, so its pixels can be counted in the sheet.
        foreach (var (i, picture) in pictures.Index()) picture.Fill(new Color32((byte)i, 200, 0));
        var sheet = new Texture2D(size, size);

        var places = sheet.Pack(pictures, padding: 2).Select(uv => new Rect(uv.Min * size, uv.Size * size)).ToList();

        Assert.Equal(
            shrinks, !places.Select(place => place.Size).SequenceEqual(pictures.Select(picture => picture.Size)));
        foreach (var (i, place) in places.Index())
        {
            // Grown by the padding, a place may overlap only itself: x 10 to 15 is tested as 8 to
            // 17.
            Assert.Single(places, new Rect(place.Min - new Vector2(2), place.Size + new Vector2(4)).Overlaps);
            Assert.Equal(((PixelRect)place).Area, sheet.Pixels.Count(new Color32((byte)i, 200, 0)));
        }
    }

    [Fact]
    public void WhatCanNeverFitIsRefused() =>
        Assert.Throws<ArgumentException>(() => new Texture2D(2, 2).Pack([new(8, 8), new(8, 8)], padding: 2));
}
