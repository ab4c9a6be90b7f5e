namespace Ludo;

/// <summary>Reads an override controller: the controller that it builds on, and the clips for its slots.</summary>
internal sealed class OverrideControllerImporter()
    : AssetImporter(typeof(AnimatorOverrideController), ".overrideController")
{
    public override LudoObject Import(AssetImport file)
    {
        var (root, reader) = (file.Root.Allow("controller", "clips"), file.Reader);
        var original = reader.Read<AnimatorController?>(root.Required("controller"));
        var controller = new AnimatorOverrideController(original);
        foreach (var (slot, clip) in root["clips"]?.Entries ?? [])
        {
            // A missing controller has been reported already.
            if (original != null && !controller.HasSlot(slot.Text))
                throw slot.Error($"there is no slot \"{slot.Text}\"");
            controller[slot.Text] = reader.Read<AnimationClip?>(clip);
        }
        return controller;
    }
}
