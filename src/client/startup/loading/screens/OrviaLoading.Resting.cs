using Ludo.UI;

namespace Praxon;

// A heavy screen's backdrops and portraits are most of its memory, and it is closed nearly all the time: closed, they
// rest until it opens again. The screens fade in, so the frames that it takes a worker to bring them back go unseen.
public sealed partial class OrviaLoading
{
    /// <summary>From this many pixels a picture rests; the kit's small pictures are shown everywhere.</summary>
    private const int LargePicture = 128 * 1024;

    /// <summary>Lets the screens' large pictures rest, once nothing has drawn them for two frames.</summary>
    private void RestPictures(params GameObject?[] screens)
    {
        var pictures = new HashSet<Texture2D>();
        foreach (var screen in screens)
        {
            if (!IsAlive(screen)) continue;
            foreach (var graphic in screen.GetComponentsInChildren<Graphic>(includeInactive: true))
                if (graphic.MainTexture is Texture2D { Width: var width, Height: var height } picture
                    && width * height >= LargePicture)
                    pictures.Add(picture);
        }
        if (pictures.Count > 0) StartRoutine(RestWhenUndrawn(pictures));
    }

    // The closing frame may still draw them, and so may a screen that opens at once; Rest refuses what was drawn.
    private static IEnumerator RestWhenUndrawn(HashSet<Texture2D> pictures)
    {
        yield return null;
        yield return null;
        foreach (var picture in pictures) picture.Rest();
    }
}
