using Ludo.UI;

namespace Praxon;

/// <summary>The text of story and chat screens: quad tags become inline images, and link tags can be tapped.</summary>
[LuaBound]
public sealed partial class OrviaText : Text, IPointerClickHandler
{
    /// <summary>
    /// What becomes of the inline images. 0: all is done. 2: they are loaded, but stay hidden, like the text.
    /// 1: those loaded before are shown and placed, as a typewriter reaches them. 3: they are left alone.
    /// </summary>
    public int typewriterMode;

    /// <summary>Whether inline images take pointer hits, as a link image must.</summary>
    public bool isImageRaycast;

    private enum ImageMode { Complete, Reveal, Prepare, Frozen }

    private ImageMode Mode => (ImageMode)typewriterMode;

    public override void SetVerticesDirty()
    {
        if (Mode == ImageMode.Prepare) Color = Color.WithAlpha(0);
        base.SetVerticesDirty();
        UpdateImages();
    }

    /// <summary>A routine that ends once every image has been asked for; sprites may still be on their way.</summary>
    public IEnumerator WaitForFinish()
    {
        while (nowLoadImg != 0) yield return null;
    }

    protected override void OnPopulateMesh(Mesh mesh)
    {
        base.OnPopulateMesh(mesh);
        MeasureLinks();
    }
}
