using System.Runtime.InteropServices;

namespace Ludo;

/// <summary>
/// Collects things with their places and hands them back from back to front; equals go by their arrival.
/// </summary>
internal sealed class DrawQueue<T>
{
    private readonly List<Entry> entries = [];
    private bool inOrder = true;

    public void Add(T item, DrawOrder order, long arrival)
    {
        var entry = new Entry(item, order, arrival);
        inOrder = inOrder && (entries.Count == 0 || entries[^1].CompareTo(entry) < 0);
        entries.Add(entry);
    }

    /// <summary>
    /// Calls <paramref name="draw"/> for each, and leaves the queue empty. A failure costs only that one.
    /// </summary>
    public void Drain<TState>(TState state, Action<(T Item, TState State)> draw)
    {
        var sorted = CollectionsMarshal.AsSpan(entries);
        if (!inOrder) sorted.Sort();
        foreach (ref var entry in sorted) Guarded.Run((entry.Item, state), draw);
        entries.Clear();
        inOrder = true;
    }

    private readonly record struct Entry(T Item, DrawOrder Order, long Arrival) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Order.CompareTo(other.Order) is var by and not 0 ? by : Arrival.CompareTo(other.Arrival);
    }
}
