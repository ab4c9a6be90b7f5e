namespace Ludo;

internal partial class ContentLibrary
{
    /// <summary>
    /// Reads on a worker the data assets among some files, out of the assets that were loaded when it began. A file
    /// that needs anything else is left to its real load, which also reports any fault.
    /// </summary>
    private sealed class OffThread : ContentLibrary
    {
        private readonly Dictionary<AssetFile, LoadedAsset> loaded;
        private readonly Dictionary<AssetFile, LoadedAsset?> read = [];
        private readonly HashSet<AssetFile> used = [];

        public OffThread(ContentLibrary owner, Dictionary<AssetFile, LoadedAsset> loaded) : base(owner.App)
        {
            Bundles = owner.Bundles;
            this.loaded = loaded;
        }

        /// <summary>What it read, in the order that each was finished.</summary>
        public List<(AssetFile File, LoadedAsset Asset)> Made { get; } = [];

        public OffThread ReadAll(IEnumerable<AssetFile> files)
        {
            foreach (var file in files)
            {
                try
                {
                    LoadReferenced(file);
                }
                catch (ContentException)
                {
                    // Left for the real load.
                }
            }
            return this;
        }

        /// <summary>On the main thread: whether what it read from, and what it made, are still as they were.</summary>
        public bool StillHolds() =>
            used.All(file => file.Store.Loaded[file.Path] == loaded[file])
            && Made.TrueForAll(made => made.File.Store.Loaded[made.File.Path] == null);

        protected override LoadedAsset LoadReferenced(AssetFile file)
        {
            if (loaded.TryGetValue(file, out var before))
            {
                used.Add(file);
                return before;
            }
            if (read.TryGetValue(file, out var made)) return made ?? throw Left(file);

            // Marked first, so that a failure is not tried again.
            read[file] = null;
            if (!file.Importer.ImportsOnAnyThread(new AssetImport(this, file))) throw Left(file);
            made = read[file] = Import(file);
            Made.Add((file, made));
            return made;
        }

        protected override void OnMissing(AssetFile from, ContentException fault) => throw fault;

        private static ContentException Left(AssetFile file) => new(file.Path, 0, "left to the main thread");
    }
}
