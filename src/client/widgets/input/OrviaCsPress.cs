using Ludo.UI;

namespace Praxon;

/// <summary>Press and hold, with events that are wired in the scene.</summary>
public sealed class OrviaCsPress : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    /// <summary>When off, the press event repeats every frame until the release.</summary>
    public bool invokeOnce = true;

    /// <summary>The seconds of holding before the press event.</summary>
    public float interval = 0.1f;

    public LudoEvent onPress = new();
    public LudoEvent onRelease = new();

    private bool hadInvoke;
    private bool isPointerDown;
    private float recordTime;

    public void OnPointerDown(PointerEventData eventData)
    {
        (isPointerDown, recordTime) = (true, (float)Time.Elapsed);
        Debug.Log("OnPointerDown");
    }

    public void OnPointerUp(PointerEventData eventData) => LetGo("OnPointerUp");

    public void OnPointerExit(PointerEventData eventData) => LetGo("OnPointerExit");

    protected override void OnFrame()
    {
        var now = (float)Time.Elapsed;
        if ((invokeOnce && hadInvoke) || !isPointerDown || now - recordTime <= interval) return;
        hadInvoke = true;
        Debug.Log(FormattableString.Invariant($"{now} - {recordTime} = {now - recordTime}"));
        onPress.Invoke();
    }

    private void LetGo(string cause)
    {
        isPointerDown = hadInvoke = false;
        onRelease.Invoke();
        Debug.Log(cause);
    }
}
