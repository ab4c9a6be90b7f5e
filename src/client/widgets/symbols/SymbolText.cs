using Ludo.UI;

namespace Praxon;

/// <summary>Shows the translation of a key in a text.</summary>
[LuaBound]
public sealed class SymbolText : SymbolWidget
{
    private const string Library = QConfig.Symbol.textLibrary;

    /// <summary>The object's own text, unless one is given.</summary>
    public Text? text;

    public string? symbolText;

    public void SetSymbolText(string? symbolText)
    {
        this.symbolText = symbolText;
        libraryName = Library;
        var translation = SymbolManager.Translate(Library, symbolText);
        FindText()?.Content = translation;
    }

    /// <summary>Texts always come from the library "Text", whichever is named.</summary>
    public void SetSymbolText(string? libName, string? symbolText) => SetSymbolText(symbolText);

    protected override string GetLibraryName() => Library;

    protected override void OnUpdateSymbol()
    {
        if (FindText() != null) SetSymbolText(symbolText);
    }

    private Text? FindText() => IsAlive(text) ? text : text = GetComponent<Text>();
}
