using Ludo.UI;

namespace Praxon;

/// <summary>An image in a rich text's pool. A script may destroy its object; its quad then stays empty.</summary>
internal sealed class InlineImage(Image image)
{
    private const string Folder = "Assets/_Assets/";

    private string name = "";
    private OrviaDLTask? request;

    public static InlineImage CreateUnder(RectTransform text)
    {
        var child = new GameObject("Image") { Layer = text.GameObject.Layer };
        var image = child.AddComponent<SpriteOnlyImage>();
        child.Transform.SetParent(text, keepWorldPose: false);
        return new InlineImage(image);
    }

    public void SetUp(QuadTag quad, bool takesHits)
    {
        if (image.IsDestroyed) return;
        image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = new Vector2(0.5f);
        image.RectTransform.SizeDelta = quad.Size;
        image.RaycastTarget = takesHits;
        SetUpLink(quad);
        if (name != quad.Name) Load(name = quad.Name);
    }

    /// <param name="corner">The bottom left corner of the quad's room, from the middle of the text.</param>
    public void Place(Vector2 corner)
    {
        if (image.IsDestroyed) return;
        var size = image.RectTransform.SizeDelta;
        image.RectTransform.AnchoredPosition = corner + size / 2 - new Vector2(0, DropBelowBaseline(size.Y));
    }

    public void Show(bool isShown)
    {
        if (!image.IsDestroyed) image.Enabled = isShown;
    }

    public void Destroy()
    {
        if (image.IsDestroyed) return;
        // Switched off first, or a pool that is refilled in this frame would take it in again.
        image.GameObject.SetActive(false);
        LudoObject.Destroy(image.GameObject);
    }

    private static float DropBelowBaseline(float height) => height switch
    {
        > 15 => (height - 10) / 10 + 1,
        >= 3 => 6,
        _ => ((height * 100 - 10) / 10 + 6) / 100 + 0.025f,
    };

    private void Load(string file)
    {
        // An earlier sprite that arrives late must not replace this one.
        request?.targetImg = null;
        var path = $"{Folder}{file}.png";
        image.Sprite = OrviaLoading.LoadFile(path, FileKind.Sprite) as Sprite;
        request = image.Sprite == null ? OrviaLoading.LoadFileAsync(path, FileKind.Sprite, 1, image) : null;
    }

    private void SetUpLink(QuadTag quad)
    {
        var link = image.GetComponent<OrviaLink>();
        // A link tells its script where it leads only once, when it starts.
        if (link != null && (link.imgName != quad.Name || link.linkPath != quad.Link))
        {
            LudoObject.DestroyImmediate(link);
            link = null;
        }
        if (quad.Link == null)
        {
            LudoObject.DestroyImmediate(image.GetComponent<Button>());
            return;
        }

        link ??= image.GameObject.AddComponent<OrviaLink>();
        (link.imgName, link.linkPath) = (quad.Name, quad.Link);
        var click = image.GameObject.GetOrAddComponent<Button>().OnClick;
        click.RemoveAllListeners();
        click.AddListener(link.OnClick);
    }

    /// <summary>Shows nothing while it waits for its sprite, where a plain image would be a white box.</summary>
    private sealed class SpriteOnlyImage : Image
    {
        protected override void OnPopulateMesh(Mesh mesh)
        {
            if (MainTexture != null) base.OnPopulateMesh(mesh);
        }
    }
}
