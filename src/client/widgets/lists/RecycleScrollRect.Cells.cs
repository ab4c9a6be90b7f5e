using Ludo.UI;

namespace Praxon;

public abstract partial class RecycleScrollRect
{
    private const char IndexMark = '#';

    private string OwnPoolName => IsAlive(prefabItem) ? prefabItem.Name : "Prefabs/" + prefabName;

    // The name that the pool was made under. A template that was unloaded since gives another, and its pool would
    // then outlive the list.
    private string? madePoolName;

    /// <summary>Makes the cells' pool anew.</summary>
    public void InitPool() =>
        ResourceManager.Instance.InitPool(madePoolName = OwnPoolName, 0, PoolInflationType.INCREMENT, prefabItem);

    public void ReleasePool() => ResourceManager.Instance.ReleasePool(madePoolName ?? OwnPoolName);

    private string PoolNameOf(int idx) => prefabNameFunc?.Invoke(idx) ?? OwnPoolName;

    private GameObject? TakeFromPool(int idx) => ResourceManager.Instance.GetObjectFromPool(
        PoolNameOf(idx), autoActive: true, prefabCountFunc?.Invoke(idx) ?? poolSize, prefabItem);

    /// <summary>Puts a filled cell at that place among the others; false when its template is missing.</summary>
    private bool InstantiateNextItem(int idx, int place, bool isForceUpdate = false)
    {
        if (TakeFromPool(idx)?.Transform is not { } cell) return false;
        cell.SetParent(Cells, keepWorldPose: false);
        cell.SiblingIndex = place;
        Fill(cell, idx, isForceUpdate);
        return true;
    }

    private void Fill(Transform cell, int idx, bool isForceUpdate)
    {
        if (cell.GetComponent<LuaComponent>() is { } script)
        {
            if (script.luaClassObject is { } table)
            {
                table.Set("idx", idx);
                table.Set("isForceUpdate", isForceUpdate);
                table.CallHook("ScrollCellIndex");
            }
            else ResourceManager.Log("LuaFunction ... ScrollCellIndex Faile");
        }
        if (autoRename) cell.Name = FormattableString.Invariant($"{cell.Name.Split(IndexMark)[0]}{IndexMark}{idx}");
    }

    private void Return(Transform cell)
    {
        cell.GameObject.SendMessage("ScrollCellReturn");
        ResourceManager.Instance.ReturnObjectToPool(cell.GameObject);
        if (cell.Parent != Cells) return;

        // It has no pool, or none any more. Left here, it would put every later cell out of step.
        cell.GameObject.SetActive(false);
        cell.SetParent(null, keepWorldPose: false);
        Destroy(cell.GameObject);
    }

    /// <summary>Returns the cells from that place on, the last first.</summary>
    private void ReturnFrom(int place)
    {
        while (Cells.ChildCount > place) Return(Cells.GetChild(Cells.ChildCount - 1));
    }

    /// <summary>A cell's length without and with the spacing, taken from a copy that waits in the pool.</summary>
    private (float Bare, float Spaced) MeasureCell()
    {
        if (ResourceManager.Instance.GetPoolDemoObj(PoolNameOf(0)) is { } waiting)
        {
            waiting.SetActive(true);
            var measured = Measure(waiting.Transform);
            waiting.SetActive(false);
            return measured;
        }

        ResourceManager.Log("<size=22><color=green>-----找不到初始物件-----</color></size>");
        if (Cells.Children is [var first, ..]) return Measure(first);
        if (TakeFromPool(0) is not { } fresh) return default;
        var size = Measure(fresh.Transform);
        ResourceManager.Instance.ReturnObjectToPool(fresh);
        return size;
    }

    private (float Bare, float Spaced) Measure(Transform cell)
    {
        if (cell is not RectTransform rect) return default;
        LayoutRebuilder.RebuildNow(rect);
        return (GetSizeNoSpacing(rect), GetSize(rect));
    }
}
