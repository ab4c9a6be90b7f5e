namespace Praxon;

/// <summary>A map of any values, for scripts.</summary>
[LuaBound]
public sealed class QDictionary : Dictionary<object, object?>
{
    public QDictionary() { }

    public QDictionary(int capacity) : base(capacity) { }
}
