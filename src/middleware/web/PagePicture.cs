using Ludo.UI;

namespace Ludo.Web;

/// <summary>A picture of a page; without a texture, a faint box that keeps its room or serves as a rule.</summary>
internal sealed class PagePicture : RawImage, IPointerClickHandler
{
    private Action? click;

    public void Show(Texture2D? picture, Action? onClick)
    {
        (Texture, click) = (picture, onClick);
        Color = picture != null ? Color.White : new Color(0.5f, 0.5f, 0.5f, 0.25f);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) click?.Invoke();
    }
}
