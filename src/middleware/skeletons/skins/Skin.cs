namespace Ludo.Skeletons;

/// <summary>One look of a skeleton: for each slot, the attachments that it can show, by name.</summary>
public sealed class Skin(string name)
{
    public const string DefaultName = "default";

    public string Name { get; } = name;

    public int Count => Entries.Count;

    internal OrderedDictionary<(int Slot, string Name), Attachment> Entries { get; } = [];

    public Attachment? Find(int slot, string name) => Entries.GetValueOrDefault((slot, name));

    public void Set(int slot, string name, Attachment attachment) => Entries[(slot, name)] = attachment;

    /// <summary>Takes over what another skin holds, in place of its own. The attachments are shared.</summary>
    public void SetAll(Skin other)
    {
        foreach (var (key, attachment) in other.Entries) Entries[key] = attachment;
    }
}
