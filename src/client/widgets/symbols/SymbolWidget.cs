namespace Praxon;

/// <summary>A component that shows one symbol of a library: when it wakes, and whenever it is told to again.</summary>
[LuaBound]
public class SymbolWidget : Component
{
    [Saved] private string _libraryName = "";

    /// <summary>The library that this kind of widget always uses, or else the one named on the object.</summary>
    public string libraryName
    {
        get => GetLibraryName() is { Length: > 0 } own ? own : _libraryName;
        set => _libraryName = value;
    }

    public virtual IEnumerator WaitForDone()
    {
        yield break;
    }

    public void UpdateSymbol() => OnUpdateSymbol();

    protected virtual string GetLibraryName() => "";

    protected virtual void OnUpdateSymbol() { }

    protected override void OnWake() => OnUpdateSymbol();
}
