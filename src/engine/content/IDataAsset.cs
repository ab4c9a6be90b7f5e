namespace Ludo;

/// <summary>
/// Marks an asset class that holds data alone: making one touches no scene and no device, so a worker may read it.
/// </summary>
public interface IDataAsset;
