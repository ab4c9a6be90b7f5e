namespace Praxon;

/// <summary>A list of any values, for scripts.</summary>
[LuaBound]
public sealed class QList : List<object?>
{
    public QList() { }

    public QList(int capacity) : base(capacity) { }

    /// <summary>Assigning any number only gives back the spare room.</summary>
    public new int Count
    {
        get => base.Count;
        set => Capacity = base.Count;
    }
}
