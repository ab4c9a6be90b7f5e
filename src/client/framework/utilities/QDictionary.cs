namespace Praxon;

/// <summary>A map of any values, for scripts. Its members are spelt out because these are all that scripts get.</summary>
[LuaBound]
public sealed class QDictionary : Dictionary<object, object?>
{
    public QDictionary() { }

    public QDictionary(int capacity) : base(capacity) { }

    public new int Count => base.Count;

    public new void Add(object key, object? value) => base.Add(key, value);

    public new bool Remove(object key) => base.Remove(key);

    public new void Clear() => base.Clear();

    public new bool ContainsKey(object key) => base.ContainsKey(key);

    public new bool ContainsValue(object? value) => base.ContainsValue(value);

    public new bool TryGetValue(object key, out object? value) => base.TryGetValue(key, out value);
}
