namespace Ludo;

/// <summary>
/// A scratch list on loan for a <c>using</c> block, so that code which may re-enter itself allocates nothing.
/// </summary>
public readonly struct Borrowed<T> : IDisposable
{
    [ThreadStatic] private static Stack<List<T>>? spare;

    public Borrowed() => List = spare is { Count: > 0 } ? spare.Pop() : [];

    public List<T> List { get; }

    public List<T>.Enumerator GetEnumerator() => List.GetEnumerator();

    public void Dispose()
    {
        List.Clear();
        (spare ??= new()).Push(List);
    }
}
