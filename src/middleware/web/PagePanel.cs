/*
 * Holds the canvas, the pictures and the scroll position of a web page. Show and AddPicture merely
 * store what they are given and clear the record of the last layout; the next Refresh notices that
 * and has a new PageLayout arrange the blocks. BeginPage marks the next Show as the start of
 * another page.
 */
using Ludo.Pages;
using Ludo.UI;

namespace Ludo.Web;

/// <summary>A web view's place on the screen: a canvas of its own, in which the page scrolls.</summary>
internal sealed class PagePanel : IDisposable
{
    /// <summary>A page is magnified with the screen, as the game around it is.</summary>
    private const float UnmagnifiedHeight = 640;
    private const float BarWidth = 6;

    private readonly Dictionary<string, Texture2D> pictures = [];
    private readonly Action<Link> click;
    private readonly Image paper;
    private readonly ScrollRect scroll;
    private PageContent content = new([], null);
    /// <summary>
    /// The window size and zoom of the last layout; null forces another at the next Refresh.
    /// </summary>
    private (Vector2 Window, float Zoom)? laidOutFor;
    private bool isNewPage;

    public PagePanel(Transform owner, Action<Link> click)
    {
        this.click = click;
        var canvas = RectTransform.Create<Canvas>("Page", owner);
        canvas.SortingOrder = short.MaxValue;
        GameObject = canvas.GameObject;
        // Starts hidden, and Refresh does nothing until the object is active in the hierarchy.
        GameObject.SetActive(false);

        paper = RectTransform.Create<Image>("Window", canvas.Transform);
        paper.GameObject.AddComponent<Mask>();
        scroll = paper.GameObject.AddComponent<ScrollRect>();
        (scroll.Horizontal, scroll.MovementType) = (false, MovementType.Clamped);
        scroll.VerticalScrollbar = NewScrollbar();
    }

    public GameObject GameObject { get; }

    /// <summary>Leaves out the white behind a page that has no background of its own.</summary>
    public bool IsTransparent { get; set; }

    /// <summary>
    /// The offsets count from the lower left and the upper right corner, with y upwards: margins of
    /// 10, 20, 30 and 40 become (10, 40) and (-30, -20).
    /// </summary>
    public void SetMargins(int left, int top, int right, int bottom) =>
        paper.RectTransform.SetOffsets(new(left, bottom), new(-right, -top));

    /// <summary>The old page stays in view until the next one has something to show.</summary>
    public void BeginPage() => isNewPage = true;

    public void Show(PageContent next)
    {
        // Further content of the same page skips this, and so keeps its pictures and its scroll
        // position.
        if (isNewPage)
        {
            DropPictures();
            scroll.StopMovement();
            scroll.Content?.AnchoredPosition = Vector2.Zero;
        }
        (content, laidOutFor, isNewPage) = (next, null, false);
    }

    /// <summary>
    /// The panel owns the texture from here on and destroys it with the page. Add it after the
    /// page's first Show, which drops the pictures held until then.
    /// </summary>
    public void AddPicture(string url, Texture2D picture) => (pictures[url], laidOutFor) = (picture, null);

    /// <summary>Lays the page out again if it or its window has changed.</summary>
    public void Refresh()
    {
        // A screen 1280 high gives zoom 2; one below 640 stays at 1.
        var (window, zoom) = (paper.RectTransform.Rect.Size, Math.Max(1, Screen.Height / UnmagnifiedHeight));
        if (!GameObject.ActiveInHierarchy || laidOutFor == (window, zoom)) return;
        laidOutFor = (window, zoom);

        var sheet = scroll.Content ??= NewSheet();
        var height = new PageLayout(sheet, zoom, pictures, click).Arrange(content.Blocks);
        // A short page still fills the window, and its scrollbar is hidden.
        sheet.SizeDelta = new(0, Math.Max(height, window.Y));
        scroll.VerticalScrollbar!.GameObject.SetActive(height > window.Y);

        var hasBackground = Color.TryParse(content.Background, out var background);
        // A background that can be read is made opaque, whatever alpha it came with.
        paper.Color = hasBackground ? background.WithAlpha(1) : Color.White;
        paper.GetComponent<Mask>()!.ShowMaskGraphic = hasBackground || !IsTransparent;
    }

    public void Dispose()
    {
        DropPictures();
        LudoObject.Destroy(GameObject);
    }

    private RectTransform NewSheet()
    {
        var sheet = RectTransform.Create("Sheet", paper.Transform);
        sheet.AnchorMin = sheet.Pivot = new Vector2(0, 1);
        // The scrollbar was made earlier, so the sheet has to be moved before it among the
        // siblings to lie behind it.
        sheet.SetAsFirstSibling();
        return sheet;
    }

    private Scrollbar NewScrollbar()
    {
        var bar = RectTransform.Create<Scrollbar>("Bar", paper.Transform);
        var track = (RectTransform)bar.Transform;
        track.AnchorMin = Vector2.UnitX;
        // From -12 to -6 at the right edge: a bar 6 wide with 6 left free beside it.
        track.SetOffsets(new(-2 * BarWidth, BarWidth), new(-BarWidth));
        var handle = RectTransform.Create<Image>("Handle", track);
        handle.Color = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        bar.Direction = TrackDirection.BottomToTop;
        bar.HandleRect = handle.RectTransform;
        return bar;
    }

    private void DropPictures()
    {
        foreach (var picture in pictures.Values) LudoObject.Destroy(picture);
        pictures.Clear();
    }
}
