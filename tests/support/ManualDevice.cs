namespace Praxon.Testing;

/// <summary>A device with its app and its data in one folder, which notes the addresses it is asked to open.</summary>
public sealed class ManualDevice(string folder) : Device(Path.Combine(folder, "app"), Path.Combine(folder, "data"))
{
    public List<string> OpenedAddresses { get; } = [];

    public override void Open(Uri address) => OpenedAddresses.Add(address.OriginalString);
}
