namespace Ludo.UI;

/// <summary>A control that is worked by a click, or by Enter while it is selected.</summary>
public abstract class Clickable : Selectable, IPointerClickHandler, ISubmitHandler
{
    public void OnPointerClick(PointerEventData eventData)
    {
        if (Takes(eventData)) OnClicked();
    }

    public void OnSubmit(EventData eventData)
    {
        if (TakesKeys) OnClicked();
    }

    protected abstract void OnClicked();
}
