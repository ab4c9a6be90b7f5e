namespace Praxon;

/// <summary>A list of any values, for scripts. Its members are spelt out because these are all that scripts get.</summary>
[LuaBound]
public sealed class QList : List<object?>
{
    public QList() { }

    public QList(int capacity) : base(capacity) { }

    public new int Capacity
    {
        get => base.Capacity;
        set => base.Capacity = value;
    }

    /// <summary>Assigning any number only gives back the spare room.</summary>
    public new int Count
    {
        get => base.Count;
        set => Capacity = base.Count;
    }

    public new void Add(object? item) => base.Add(item);

    public new void Insert(int index, object? item) => base.Insert(index, item);

    public new bool Remove(object? item) => base.Remove(item);

    public new void RemoveAt(int index) => base.RemoveAt(index);

    public new void RemoveRange(int index, int count) => base.RemoveRange(index, count);

    public new void Clear() => base.Clear();

    public new bool Contains(object? item) => base.Contains(item);

    public new int IndexOf(object? item) => base.IndexOf(item);

    public new int IndexOf(object? item, int index) => base.IndexOf(item, index);

    public new int IndexOf(object? item, int index, int count) => base.IndexOf(item, index, count);

    public new int LastIndexOf(object? item) => base.LastIndexOf(item);

    public new int LastIndexOf(object? item, int index) => base.LastIndexOf(item, index);

    public new int LastIndexOf(object? item, int index, int count) => base.LastIndexOf(item, index, count);

    public new int BinarySearch(object? item) => base.BinarySearch(item);

    public new void Sort() => base.Sort();

    public new void Reverse() => base.Reverse();

    public new void Reverse(int index, int count) => base.Reverse(index, count);

    public new List<object?> GetRange(int index, int count) => base.GetRange(index, count);
}
