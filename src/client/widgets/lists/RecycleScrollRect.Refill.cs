using System.Collections;
using Ludo.UI;

namespace Praxon;

public abstract partial class RecycleScrollRect
{
    private const string ClearTag = "OrviaClearCells";

    public void ClearCells()
    {
        (itemTypeStart, itemTypeEnd, totalCount, objectsToFill) = (0, 0, 0, null);
        ReturnFrom(0);
    }

    /// <summary>Clears the list and calls back a frame later. Input is blocked until then.</summary>
    public void OrviaClearCells(LuaFunction? callback = null) => StartRoutine(OrviaClearCellsExe(callback));

    /// <summary>Fills the present cells again, where they are.</summary>
    public void RefreshCells() => Refresh(isForceUpdate: false);

    /// <summary>The same, and the cells are told that it is forced.</summary>
    public void ForceRefreshCells() => Refresh(isForceUpdate: true);

    /// <summary>Shows the list from that item on.</summary>
    public void RefillCells(int startIdx = 0)
    {
        Restart(startIdx);
        Rewind();
    }

    /// <summary>Refills, locks a list that fits its view, and may slide it in. Times are in milliseconds.</summary>
    public void OrviaRefillCells(
        int startIdx, bool isAutoScroll, bool isAlpha, float scrollTime, float delayTime, bool isCenter = false) =>
        StartRoutine(
            OrviaRefillCellsExe(new(startIdx, isAutoScroll, isAlpha, scrollTime, delayTime, IsCenter: isCenter)));

    /// <param name="startAlign">Moves where a horizontal list comes to rest to the right.</param>
    /// <param name="disableCnt">How many of a horizontal list's last items are not to be slid to.</param>
    public void OrviaRefillCellsAlign(
        int startIdx, bool isAutoScroll, bool isAlpha, float scrollTime, float delayTime,
        float startAlign, int disableCnt) =>
        StartRoutine(OrviaRefillCellsExe(
            new(startIdx, isAutoScroll, isAlpha, scrollTime, delayTime, startAlign, disableCnt)));

    private IEnumerator OrviaClearCellsExe(LuaFunction? callback)
    {
        OrviaLoading.loading?.Begin(LoadingMode.Block, ClearTag);
        try
        {
            ClearCells();
            StartRoutine(OrviaRefillCellsExe(default));
            yield return null;
            callback?.Call();
        }
        finally
        {
            OrviaLoading.loading?.End(ClearTag);
        }
    }

    private IEnumerator OrviaRefillCellsExe(Refill refill)
    {
        AbandonEffect();
        ShowArrows(false, false);
        var lines = MeasureLines();
        var isLong = lines.Total > lines.Fitting;
        IsOwnAxisOn = isLong;
        (IsHorizontal ? HorizontalScrollbar : VerticalScrollbar)?.GameObject.SetActive(isLong);

        var hasEffect = refill.IsAutoScroll && autoRename && lines.Fitting != 0 && IsOnlyOwnAxisOn && Enabled;
        var startIdx = hasEffect ? SetUpEffect(refill, lines) : isLong ? refill.StartIdx : 0;
        Restart(LineStartOf(startIdx));
        if (!hasEffect)
        {
            Rewind();
            yield break;
        }

        AddCellsUpToTarget(lines.Fitting);
        Cells.AnchoredPosition = FirstEffectPosition;
        if (seDelayTime != 0) seDelay = StartRoutine(WaitOutDelay());
    }

    private ListLines MeasureLines()
    {
        var (bare, spaced) = MeasureCell();
        var view = GetDimension(View.Size);
        var fitting = spaced > 0 ? (int)((view - StartPadding + Spacing) / spaced) : 0;
        cellLength = bare;
        return new(IsEndless ? int.MaxValue : LinesFor(totalCount), fitting, bare, spaced, view, TotalPadding);
    }

    private void Restart(int startIdx)
    {
        StopMovement();
        if (prefabNameFunc != null) ReturnFrom(0);
        var start = reverseDirection ? totalCount - startIdx : startIdx;
        FillPresentCells(start, isForceUpdate: false);

        // Counted from the far end, the start may lie within a line, whose first cells then belong in view.
        while (itemTypeEnd < start && HasMoreAtEnd && InstantiateNextItem(itemTypeEnd, Cells.ChildCount)) itemTypeEnd++;
    }

    /// <summary>
    /// A refill with a pool for each index hands every cell back and leaves the content where it was: placed by
    /// nothing, it could lie so far out that the next recycling drops the target's line before the slide begins.
    /// </summary>
    private void AddCellsUpToTarget(int linesFitting)
    {
        // A target lies within a view or two of the start, unless a reversed count has put it elsewhere, where no
        // number of cells would be worth it.
        var reach = itemTypeStart + (2L * linesFitting + 1) * CellsPerLine;
        if (itemTypeEnd > seTargetIdx || seTargetIdx >= reach) return;
        while (itemTypeEnd <= seTargetIdx && HasMoreAtEnd && InstantiateNextItem(itemTypeEnd, Cells.ChildCount))
            itemTypeEnd++;
        LayoutRebuilder.RebuildNow(Cells);
    }

    private void Refresh(bool isForceUpdate)
    {
        if (IsActiveAndEnabled) FillPresentCells(itemTypeStart, isForceUpdate);
    }

    /// <summary>
    /// Gives the cells the indices from that one's line on, and returns those for which no item is left.
    /// </summary>
    private void FillPresentCells(int start, bool isForceUpdate)
    {
        itemTypeStart = itemTypeEnd = LineStartOf(IsEndless ? start : Math.Clamp(start, 0, totalCount));
        var place = 0;
        for (; place < Cells.ChildCount && HasMoreAtEnd; place++, itemTypeEnd++)
        {
            var cell = Cells.GetChild(place);
            if (prefabNameFunc == null || cell.GetComponent<PoolObject>()?.poolName == PoolNameOf(itemTypeEnd))
                Fill(cell, itemTypeEnd, isForceUpdate);
            else
            {
                Return(cell);
                if (!InstantiateNextItem(itemTypeEnd, place, isForceUpdate)) break;
            }
        }
        ReturnFrom(place);
    }

    private int LineStartOf(int idx) => idx - (idx % CellsPerLine + CellsPerLine) % CellsPerLine;

    private void Rewind() => Cells.AnchoredPosition = WithDimension(Cells.AnchoredPosition, 0);

    /// <summary>The position with its part along the list replaced by that of a list scrolled so far.</summary>
    private Vector2 WithDimension(Vector2 position, float scrolled) =>
        position.WithAlong(IsHorizontal ? 0 : 1, 0) + GetVector(scrolled);
}
