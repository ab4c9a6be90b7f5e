namespace Ludo.UI.Immediate;

/// <summary>A component that describes its windows afresh in every frame, for tools and test scenes.</summary>
public abstract class ImmediateInterface : Component
{
    private Gui? gui;

    [Saved] public GuiSkin Skin { get; set; } = new();

    protected Gui Gui => gui ??= new(Transform, Skin);

    /// <summary>Calls <see cref="Gui"/> for all that is to be seen. If it throws, the rest stays as it was.</summary>
    protected abstract void OnGui();

    protected sealed override void OnFrame()
    {
        Gui.BeginPass();
        OnGui();
        Gui.EndPass();
    }

    protected override void OnDisable()
    {
        gui?.BeginPass();
        gui?.EndPass();
    }
}
