using Ludo.UI;

namespace Praxon;

/// <summary>Shows the sprite that a key names: "path" for a picture, "path/name" for a sprite of a sheet.</summary>
[LuaBound]
public sealed class SymbolImage : SymbolWidget
{
    /// <summary>The object's own image, unless one is given.</summary>
    public Image? image;

    public string? symbolImage;

    /// <summary>Whether the image is enabled once it has its sprite.</summary>
    public bool loadFinishEnable = true;

    private CustomTask? loadTask;

    public CustomTask SetSymbolImage(string? symbol) => SetSymbolImage(libraryName, symbol);

    public CustomTask SetSymbolImage(string? libName, string? symbol)
    {
        (symbolImage, libraryName) = (symbol, libName ?? "");
        var names = SymbolManager.Translates(libName, symbol);
        return SetImage(names.ElementAtOrDefault(0), names.ElementAtOrDefault(1));
    }

    public CustomTask SetImage(string? name) => SetImage(name, null);

    /// <summary>Loads a sprite by its path. While a load runs, this gives that load's task and loads nothing.</summary>
    public CustomTask SetImage(string? name, string? subName)
    {
        if (loadTask != null) return loadTask;
        loadTask = new CustomTask(finishAfterResult: true);
        return loadTask.Start(task => Load(task, name, subName));
    }

    protected override string GetLibraryName() => QConfig.Symbol.assetLibrary;

    protected override void OnUpdateSymbol()
    {
        if (FindImage() != null) SetSymbolImage(symbolImage);
    }

    private Image? FindImage() => IsAlive(image) ? image : image = GetComponent<Image>();

    private void Load(CustomTask task, string? name, string? subName)
    {
        if (string.IsNullOrEmpty(name)) Complete(task);
        else if (FindImage() == null)
        {
            Debug.LogError("No image for override");
            Complete(task);
        }
        else
        {
            // Not a routine: that would stop when the object is hidden, and leave the widget loading for good.
            var load = AssetManager.LoadSpriteAsync(name, subName);
            load.Finish(_ =>
            {
                Show(load.sprite);
                Complete(task, load.sprite == null ? load.error : null);
            });
        }
    }

    private void Show(Sprite? sprite)
    {
        if (sprite == null || !IsAlive(image)) return;
        image.Sprite = sprite;
        if (loadFinishEnable) image.Enabled = true;
    }

    private void Complete(CustomTask task, string? error = null)
    {
        loadTask = null;
        if (string.IsNullOrEmpty(error)) task.SetSuccess();
        else task.SetFail(error);
    }
}
