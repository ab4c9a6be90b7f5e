namespace Praxon;

public abstract partial class RecycleScrollRect
{
    /// <summary>Shown while there is more towards the start. The arrows work as a pair or not at all.</summary>
    public GameObject? arrowUpOrLeft;

    /// <summary>Shown while there is more towards the end.</summary>
    public GameObject? arrowDownOrRight;

    /// <summary>How much must be hidden at the start for its arrow to show.</summary>
    public float arrowUpOrLeftRange = 3;

    /// <summary>How much must be hidden at the end for its arrow to show.</summary>
    public float arrowDownOrRightRange = 3;

    private void UpdateArrows()
    {
        if (!IsAlive(arrowUpOrLeft) || !IsAlive(arrowDownOrRight) || !IsOnlyOwnAxisOn) return;
        var (start, end) = Overhang;
        ShowArrows(
            IsEndless || itemTypeStart > 0 || start >= arrowUpOrLeftRange,
            HasMoreAtEnd || end >= arrowDownOrRightRange);
    }

    private void ShowArrows(bool atStart, bool atEnd)
    {
        if (IsAlive(arrowUpOrLeft)) arrowUpOrLeft.SetActive(atStart);
        if (IsAlive(arrowDownOrRight)) arrowDownOrRight.SetActive(atEnd);
    }
}
