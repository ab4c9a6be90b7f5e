namespace Ludo.UI;

/// <summary>A component of an object that has a rectangle.</summary>
[Requires(typeof(RectTransform))]
public abstract class UIComponent : Component
{
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Stores a setting and tells whether it changed.</summary>
    protected static bool Differs<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return false;
        setting = value;
        return true;
    }

    /// <summary>
    /// Stores a setting and, when it changed on a running component, calls <see cref="OnSettingChanged"/>.
    /// </summary>
    protected void Change<T>(ref T setting, T value)
    {
        if (Differs(ref setting, value) && IsActiveAndEnabled) OnSettingChanged();
    }

    protected virtual void OnSettingChanged() { }
}
