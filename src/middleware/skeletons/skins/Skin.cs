namespace Ludo.Skeletons;

/// <summary>One look of a skeleton: for each slot, the attachments that it can show, by name.</summary>
public sealed class Skin(string name)
{
    public const string DefaultName = "default";

    public string Name { get; } = name;

    public int Count => Entries.Count;

    internal OrderedDictionary<Key, Attachment> Entries { get; } = [];

    public Attachment? Find(int slot, string name) => Entries.GetValueOrDefault(new(slot, name));

    public void Set(int slot, string name, Attachment attachment) => Entries[new(slot, name)] = attachment;

    /// <summary>Takes over what another skin holds, in place of its own. The attachments are shared.</summary>
    public void SetAll(Skin other)
    {
        foreach (var (key, attachment) in other.Entries) Entries[key] = attachment;
    }

    // Hashing a tuple boxes its number until the runtime has optimised that code, and motions look up in mid-frame.
    internal readonly record struct Key(int Slot, string Name);
}
