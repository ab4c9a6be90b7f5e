/*
 * Builds a mixer from a content tree: Import creates it, AddGroups fills it depth first, and
 * snapshots come last because their names are checked against the finished groups.
 */
namespace Ludo;

/// <summary>
/// A mixer file: where it plays into, its tree of groups, and its snapshots. Both are reached as "file#Name".
/// </summary>
internal sealed class MixerImporter() : AssetImporter(typeof(AudioMixer), ".mixer")
{
    public override bool Gives(Type wanted) =>
        wanted == typeof(AudioMixerGroup) || wanted == typeof(AudioMixerSnapshot) || base.Gives(wanted);

    public override LudoObject Import(AssetImport file)
    {
        var root = file.Root.Allow("output", "groups", "snapshots");
        var mixer = new AudioMixer { Output = file.Reader.Read<AudioMixerGroup?>(root["output"], null) };
        AddGroups(file, mixer, null, root.Required("groups"));
        foreach (var (name, volumes) in root["snapshots"]?.Entries ?? [])
        {
            // TransitionTo looks volumes up by group name, so a misspelt one would go unnoticed
            // and leave its group at the resting volume.
            if (volumes.Entries.FirstOrDefault(entry => mixer.FindGroup(entry.Name) == null) is { } stray)
                throw stray.Key.Error($"the mixer has no group \"{stray.Name}\"");
            var decibels = volumes.Entries.ToDictionary(
                entry => entry.Name, entry => file.Reader.Read(entry.Value, 0f));
            file.AddPart(new AudioMixerSnapshot(mixer, decibels) { Name = name.Text });
        }
        return mixer;
    }

    private static void AddGroups(AssetImport file, AudioMixer mixer, AudioMixerGroup? parent, ContentNode? groups)
    {
        foreach (var (name, node) in groups?.Entries ?? [])
        {
            node.Allow("volume", "parameter", "groups");
            // Children need this group as their parent, since gains multiply up the tree: -6 dB
            // under -4 dB plays at -10 dB. Without a parameter, SetFloat cannot reach the group.
            var group = mixer.AddGroup(
                name.Text, parent, file.Reader.Read(node["volume"], 0f), node["parameter"]?.Text);
            file.AddPart(group);
            AddGroups(file, mixer, group, node["groups"]);
        }
    }
}
