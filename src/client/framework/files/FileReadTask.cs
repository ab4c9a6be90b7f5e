namespace Praxon;

/// <summary>Opens a file on a worker thread; its subclasses read it.</summary>
public class FileReadTask(string? filePath) : AsyncTask
{
    public string? filePath { get; } = filePath;

    private protected override ThreadTask CreateThreadTask() => new FileReadThreadTask();

    private protected override void OnSyncParameters(ThreadTask threadTask) =>
        ((FileReadThreadTask)threadTask).filePath = filePath;

    internal class FileReadThreadTask : ThreadTask
    {
        public string? filePath;

        protected override void OnAsyncProcess()
        {
            if (string.IsNullOrEmpty(filePath)) SetFail($"Invalid file path '{filePath}'");
            else if (!File.Exists(filePath)) SetFail($"File read fail, {filePath} not exist");
            else
            {
                using var stream = new QFileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.Read);
                OnProcessStream(stream);
            }
        }

        protected virtual void OnProcessStream(QFileStream stream) { }
    }
}
