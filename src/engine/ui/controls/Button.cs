namespace Ludo.UI;

/// <summary>A control that raises an event when it is clicked.</summary>
public sealed class Button : Clickable
{
    [Saved] public LudoEvent OnClick { get; private set; } = new();

    protected override void OnClicked() => OnClick.Invoke();
}
