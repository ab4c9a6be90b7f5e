using Ludo.UI;

namespace Praxon;

/// <summary>One request to the file-load queue, and in the end its result. Scripts hold it only as a handle.</summary>
public sealed class OrviaDLTask
{
    internal OrviaDLTask(string upathName, string? ufileType, int uisRequired, LuaFunction? ucallBack,
        bool uisDLZip, Image? img, string? ufromUiName, string? ucallBackStr)
    {
        (pathName, fileType, isRequired, callBack) = (upathName, ufileType, uisRequired, ucallBack);
        (isDLZip, targetImg, fromUiName, callBackStr) = (uisDLZip, img, ufromUiName, ucallBackStr);
    }

    /// <summary>An asset's path or a bundle's name.</summary>
    internal string pathName { get; }

    internal string? fileType { get; }

    /// <summary>1 for a required file, 0 for an optional one, -1 for a single try.</summary>
    internal int isRequired { get; }

    internal LuaFunction? callBack { get; set; }

    /// <summary>
    /// A native caller's label. When it has been cleared, the screen that asked no longer wants the file.
    /// </summary>
    internal string? callBackStr { get; set; }

    internal bool isDLZip { get; }

    internal Image? targetImg { get; set; }

    internal string? fromUiName { get; }

    internal LudoObject? asset { get; set; }

    internal Sprite? sprite { get; set; }

    internal string? zip { get; set; }

    /// <summary>The request has ended without a result.</summary>
    internal bool isIgnore { get; set; }

    internal bool IsFinished => asset != null || sprite != null || zip != null || isIgnore;

    /// <summary>Ends when the request does, or a reset drops it. The caller looks at the result itself.</summary>
    internal IEnumerator WaitForFinish()
    {
        while (!IsFinished && OrviaLoading.fileReloadAsk != ReloadState.DroppingQueue) yield return null;
    }

    internal LudoObject? GetResult(string? fileType) =>
        fileType == FileKind.Sprite ? sprite : FileKind.Filter(asset, fileType);
}
