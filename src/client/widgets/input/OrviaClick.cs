using Ludo.UI;

namespace Praxon;

/// <summary>A click event for native screens: the clicked object's name and the pointer data.</summary>
[LuaBound]
public sealed class OrviaClickEvent : LudoEvent<string, PointerEventData?>
{
    public OrviaClickEvent() { }

    internal OrviaClickEvent(Action<string, PointerEventData?> listener) => AddListener(listener);
}

/// <summary>
/// Turns presses on its object into calls of named functions of a Lua class. Clicks pass gates that loading screens and
/// earlier clicks close; downs, long presses and exits do not.
/// </summary>
[LuaBound]
public sealed class OrviaClick
    : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private const float LongPressSlack = 20;

    /// <summary>The seconds that make a long press.</summary>
    public static float Duration_Threshold = 0.6f;

    /// <summary>For how many frames an accepted click blocks all others.</summary>
    public static int waitForUpdate = 3;

    public static bool isStopClick;
    public static int waitCount;

    /// <summary>A popup is fully open, so clicks work even during a loading screen.</summary>
    public static bool isOpenCPopUp;

    public GameObject? objLua;

    /// <summary>Which Lua class of <see cref="objLua"/> is called; the first when empty.</summary>
    public string? luaName;

    public string? downFunction;
    public string? clickFunction;
    public string? longPressFunction;
    public string? exitFunction;
    public float durationThreshold = 1;

    /// <summary>The least seconds between two clicks of this component.</summary>
    public float durationClick = 1;

    public bool canClickOnLoad;

    private OrviaClickEvent? eventClick;
    private bool isPointerDown;
    private bool longPressTriggered;
    private double timePressStarted;
    private Vector2 posStartPress;
    private double lastClickTime = double.NegativeInfinity;

    private bool IsButtonOff => GetComponent<Button>() is { Interactable: false };

    public static OrviaClick AddClickListener(
        GameObject clickObj, GameObject? objLua, string? downFunction, string? clickFunction, string? longFunction)
    {
        var click = clickObj.AddComponent<OrviaClick>();
        (click.objLua, click.downFunction, click.clickFunction, click.longPressFunction) =
            (objLua, downFunction, clickFunction, longFunction);
        return click;
    }

    /// <summary>
    /// Names the function for "down", "click", "press" or "exit". A component that is there keeps its target.
    /// </summary>
    public static OrviaClick AddListener(GameObject clickObj, GameObject? objLua, string? eventName, string? funName)
    {
        var click = clickObj.GetComponent<OrviaClick>() ?? AddClickListener(clickObj, objLua, null, null, null);
        switch (eventName)
        {
            case "down": click.downFunction = funName; break;
            case "click": click.clickFunction = funName; break;
            case "press": click.longPressFunction = funName; break;
            case "exit": click.exitFunction = funName; break;
        }
        return click;
    }

    /// <summary>An event for "Click" takes the place of the Lua function.</summary>
    public void AddEvent(string? eventName, OrviaClickEvent? evnt)
    {
        if (eventName == "Click") eventClick = evnt;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!PassesGates()) return;
        OrviaLoading.loading?.StartRoutine(OrviaLoading.loading.WaitOrviaClickAllButton(waitForUpdate));
        var (pressed, pointer, clicks) = (eventData.PointerPress, eventData.PointerId, eventData.ClickCount);
        OrviaLog.print("Ulbar", $"<color=green>OnPointerClick:{pressed},{pointer},{clicks}</color>");
        if (IsButtonOff) return;

        if (eventClick != null)
        {
            if (PassesDebounce()) eventClick.Invoke(Name, eventData);
        }
        else if (!string.IsNullOrEmpty(clickFunction) && pointer is 0 or PointerId.LeftButton && PassesDebounce())
        {
            OrviaLog.WriteLog($"OnPointerClick:{Name}, {pointer}, {clicks}");
            CallLua(clickFunction, eventData);
        }
    }

    public void OnPointerDown(PointerEventData? eventData)
    {
        if (longPressFunction != null)
        {
            (isPointerDown, longPressTriggered) = (true, false);
            (timePressStarted, posStartPress) = (Time.Elapsed, eventData?.Position ?? Input.PointerPosition);
        }
        CallLua(downFunction, eventData);
    }

    public void OnPointerUp(PointerEventData? eventData) => isPointerDown = false;

    public void OnPointerExit(PointerEventData? eventData)
    {
        CallLua(exitFunction, eventData);
        isPointerDown = false;
    }

    protected override void OnFrame()
    {
        if (!isPointerDown || longPressTriggered || Time.Elapsed - timePressStarted <= Duration_Threshold) return;
        longPressTriggered = true;
        if (Vector2.Distance(Input.PointerPosition, posStartPress) < LongPressSlack) CallLua(longPressFunction, null);
    }

    // A hidden object is not told of the release.
    protected override void OnDisable() => isPointerDown = false;

    private bool PassesGates()
    {
        if (OrviaLoading.loading is { stopOrviaClick: true }) return false;
        if (!isStopClick) return OrviaLoading.loading?.GetLoadingMode() == null || isOpenCPopUp || canClickOnLoad;
        OrviaLog.print("Tarnix", "<color=green>OnPointerClick OrviaClick.isStopClick Return</color>",
            isStopClick, waitCount, waitForUpdate);
        return false;
    }

    private bool PassesDebounce()
    {
        if (durationClick > 0 && Time.Realtime - lastClickTime <= durationClick) return false;
        lastClickTime = Time.Realtime;
        return true;
    }

    private void CallLua(string? function, PointerEventData? eventData)
    {
        if (string.IsNullOrEmpty(function) || LuaComponent.Find(objLua, luaName) is not { } target || IsButtonOff)
            return;
        if (target.luaClassObject?[function] == null) OrviaLog.print("System", $"LuaFunction ... {function}");
        else target.luaClassObject.CallHook(function, Name, eventData, GameObject);
    }
}
