namespace Praxon;

/// <summary>Reads a whole file on a worker thread. An empty file is a failure.</summary>
public sealed class FileReadBytesTask(string? filePath) : FileReadTask(filePath)
{
    public byte[]? bytes { get; private set; }

    private protected override ThreadTask CreateThreadTask() => new FileReadBytesThreadTask();

    private protected override void OnSyncParameters(ThreadTask threadTask)
    {
        base.OnSyncParameters(threadTask);
        bytes = ((FileReadBytesThreadTask)threadTask).bytes;
    }

    private sealed class FileReadBytesThreadTask : FileReadThreadTask
    {
        public byte[]? bytes;

        protected override void OnProcessStream(QFileStream stream)
        {
            if (stream.Length == 0) SetFail($"Can not read any bytes from {filePath}");
            else bytes = stream.ReadAllBytes();
        }
    }
}
