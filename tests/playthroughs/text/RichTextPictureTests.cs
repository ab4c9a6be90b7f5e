/*
 * Draws a text with an inline heart and a link over black paper, and checks the pixels of fixed
 * areas before and after the image has loaded.
 */
using Ludo.UI;

namespace Praxon.Playthroughs;

public class RichTextPictureTests : SamplePictureTest
{
    [Fact]
    public void AnInlineImageShowsOnceItHasArrivedAndALinkIsBlue()
    {
        var (picture, link) = (new PixelRect(64, 570, 64, 70), new PixelRect(128, 560, 64, 80));
        var paper = Add<Image>(parent: Add<Canvas>().Transform);
        paper.Color = Color.Black;
        paper.RectTransform.Stretch();
        var text = Add<OrviaText>(parent: paper.Transform);
        text.RectTransform.Stretch();
        (text.FontSize, text.Content) = (64, "早<quad name=Art/Emoticons/heart size=64 width=1/><a href=x>安</a>");
        var waiting = Look();
        // No red at all may show here before the image arrives, so nothing may stand in for it.
        waiting.Expect(waiting.Count(pixel => pixel.R > 0, picture) == 0);

        WaitUntil(() => OrviaLoading.nowLoadingFilesNum == 0);
        var shown = Look();
        shown.Expect(shown.Count(IsRose, picture) > 1000);
        // Equal counts in the area and in the whole picture mean that no rose pixel lies outside
        // the image's place.
        shown.Expect(shown.Count(IsRose) == shown.Count(IsRose, picture));
        shown.Expect(shown.Count(pixel => pixel is { R: 0, B: 255 }, link) > 300);
    }

    private static bool IsRose(Color32 pixel) => pixel.R > 200 && pixel.G < 170;
}
