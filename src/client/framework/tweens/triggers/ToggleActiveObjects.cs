/*
 * Switches two lists of objects in opposite directions from a toggle. The listener added on waking
 * handles changes, and OnStart applies the state the toggle already has.
 */
using Ludo.UI;

namespace Kinetra;

/// <summary>Shows one set of objects while its toggle is on, and another while it is off.</summary>
public sealed class ToggleActiveObjects : Component
{
    public GameObject?[] actives = [];
    public GameObject?[] inactives = [];

    private Toggle? mToggle;

    public void ActiveObject(bool toggle)
    {
        foreach (var shown in actives) shown?.SetActive(toggle);
        // Runs second, so an object in both lists ends up as this one says.
        foreach (var hidden in inactives) hidden?.SetActive(!toggle);
    }

    public void OnClick(bool isOn) => ActiveObject(isOn);

    protected override void OnWake()
    {
        mToggle = GetComponent<Toggle>();
        mToggle?.OnValueChanged.AddListener(OnClick);
    }

    protected override void OnStart()
    {
        if (mToggle != null) ActiveObject(mToggle.IsOn);
    }

    protected override void OnDestroy() => mToggle?.OnValueChanged.RemoveListener(OnClick);
}
