using Praxon.Player;
using Praxon.Tests;

namespace Praxon.Playthroughs;

/// <summary>The sample game's content and loading manager, drawn as in a <see cref="PictureTest"/>.</summary>
public class SamplePictureTest : SampleGameTest
{
    private readonly Window window = new(Game.Title, (1, 1), hidden: true);
    private readonly OffscreenDisplay display;

    public SamplePictureTest() => Host.Display = display = new OffscreenDisplay(window, 1136, 640);

    /// <inheritdoc cref="PictureTest.TexturesOnDevice"/>
    public int TexturesOnDevice => display.Renderer.Textures.Count;

    /// <inheritdoc cref="PictureTest.Look"/>
    public Picture Look() => display.Look(this);

    public override void Dispose()
    {
        using (window) base.Dispose();
    }
}
