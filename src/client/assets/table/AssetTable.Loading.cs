/*
 * Loads a table file in two steps: a reader task chosen by path type gets the text, then a
 * background thread parses it into the table through LoadOrviaYaml. The coroutine waits for each
 * step in turn and reports a failed read or parse through SetFail. Analyse is not part of the
 * load, so the caller runs it afterwards.
 */
using static Praxon.QConfig.Asset;

namespace Praxon;

public sealed partial class AssetTable
{
    /// <summary>
    /// Fills this table from a gzip file. Nothing else may touch the table until the task has finished.
    /// </summary>
    public Task LoadAsync(string filePath, AssetPathType assetPathType)
    {
        // The bundles are added to those already in the table; a name that is there keeps its old
        // record.
        Debug.Log($"LoadAssetTableTask () filePath {filePath} assetPathType = {assetPathType}");
        return new LoadAssetTableTask(this, filePath, assetPathType).Start();
    }

    /// <summary>
    /// Reads and parses a table file off the main thread. Half a catalogue is a failure, not a smaller catalogue.
    /// </summary>
    private sealed class LoadAssetTableTask(AssetTable table, string filePath, AssetPathType assetPathType)
        : CoroutineTask
    {
        private static string Clock => FormattableString.Invariant($"{(float)Time.Elapsed}");

        protected override IEnumerator OnProcess()
        {
            // ChooseReader may also replace filePath, so it runs before the failure messages
            // below, which then name the file that was really read.
            if (ChooseReader() is not { } read)
            {
                Debug.Log($"Invalid path type {assetPathType}");
                yield break;
            }

            yield return read.Start().WaitForFinish();
            if (read is WWWTask) Debug.Log($"finish yaml Read {Clock}");
            var text = (read as FileReadTextTask)?.text ?? (read as WWWReadTextTask)?.text;
            // An empty text is a failure as well. LoadOrviaYaml returns false for nothing else,
            // which is why Parse can ignore its result.
            if (read.fail || string.IsNullOrEmpty(text))
            {
                SetFail($"Can not read asset table {filePath}", read.error);
                yield break;
            }

            Debug.Log($"finish yaml Read {Clock}");
            yield return Parse(text);
            Debug.Log($"finish yaml load {Clock}");
        }

        /// <summary>
        /// Gives a reader that has not been started, or null for a path type that has none.
        /// </summary>
        private Task? ChooseReader()
        {
            switch (assetPathType)
            {
                case AssetPathType.AssetServer:
                    Debug.Log($"start yaml Read {Clock} from AssetServer");
                    return new FileReadTextTask(filePath);
                case AssetPathType.StreamingAssets when Application.IsAndroid:
                    Debug.Log($"start yaml Read {Clock} StreamingAssets android filePath = {filePath}");
                    Debug.Log($"WWWReadTextTask filePath = {filePath}");
                    return new WWWReadTextTask(filePath);
                case AssetPathType.StreamingAssets:
                    Debug.Log($"****** LoadAssetTableTask OnProcess() filePath = ****** = {filePath}");
                    // The last extension is replaced, not added to: table.yml becomes table.gz,
                    // and table.yml.bytes becomes table.yml.gz. A path that ends in .gz is read as
                    // it stands.
                    if (!filePath.EndsWith(".gz", StringComparison.Ordinal))
                    {
                        // Off the phone the table is read as a plain file, which the pack writes beside the
                        // phone's copy under the gzip name; the folder is kept.
                        filePath = Path.Combine(Path.GetDirectoryName(filePath) ?? "",
                            Path.GetFileNameWithoutExtension(filePath) + ".gz");
                        Debug.Log($"****** set sGzfilePath ****** = {filePath}");
                    }
                    Debug.Log($"****** set filePath = ****** = {filePath}");
                    Debug.Log($"StreamingAssetsstart yaml Read {Clock} StreamingAssets {Application.Platform} start");
                    return new FileReadTextTask(filePath);
                default:
                    return null;
            }
        }

        private IEnumerator Parse(string text)
        {
            // An exception that left the thread would end the process, so it is carried over in
            // this variable and read only once the thread has ended. A version that is no number
            // comes this way. Bundles added before the error remain, so a table whose task failed
            // is incomplete.
            Exception? failure = null;
            var thread = new Thread(() =>
            {
                try
                {
                    table.LoadOrviaYaml(text, assetPathType);
                }
                catch (Exception exception)
                {
                    failure = exception;
                }
            })
            { Name = "Asset table", IsBackground = true };

            // Looking once per step of the coroutine, where a Join would block, lets the main
            // thread go on while the text is parsed.
            thread.Start();
            while (thread.IsAlive) yield return null;
            if (failure != null) SetFail($"Can not parse asset table {filePath}", failure.Message);
        }
    }
}
