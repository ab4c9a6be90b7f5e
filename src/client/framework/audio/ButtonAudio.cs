/*
 * Each pointer handler passes its own trigger type to Play, which compares it with the configured
 * one. On a match with a sound named, Play looks for a Button and logs an error if there is none.
 */
using Ludo.UI;

namespace Praxon;

/// <summary>
/// Names a sound for one pointer event of a button. It only checks that there is a button; it plays nothing.
/// </summary>
public sealed class ButtonAudio : AudioPlayer,
    IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public string? symbolAudio;
    public string? symbolSample;
    public ButtonTriggerType triggerType = ButtonTriggerType.PointerClick;

    public enum ButtonTriggerType { PointerEnter, PointerExit, PointerDown, PointerUp, PointerClick }

    public void OnPointerEnter(PointerEventData eventData) => Play(ButtonTriggerType.PointerEnter);

    public void OnPointerExit(PointerEventData eventData) => Play(ButtonTriggerType.PointerExit);

    public void OnPointerDown(PointerEventData eventData) => Play(ButtonTriggerType.PointerDown);

    public void OnPointerUp(PointerEventData eventData) => Play(ButtonTriggerType.PointerUp);

    public void OnPointerClick(PointerEventData eventData) => Play(ButtonTriggerType.PointerClick);

    private void Play(ButtonTriggerType type)
    {
        // The component lookup comes last, so other events skip it: with the default PointerClick,
        // OnPointerEnter stops at the first comparison.
        if (type == triggerType && !string.IsNullOrEmpty(symbolAudio) && GetComponent<Button>() == null)
            Debug.LogError("Can not find button");
    }
}
