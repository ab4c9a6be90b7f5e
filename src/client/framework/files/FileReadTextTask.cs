using System.Text;

namespace Praxon;

/// <summary>Reads a gzip-compressed text file on a worker thread.</summary>
public sealed class FileReadTextTask(string? filePath, Encoding? encoding = null) : FileReadTask(filePath)
{
    public string? text { get; private set; }

    public Encoding encoding { get; } = encoding ?? Encoding.UTF8;

    private protected override ThreadTask CreateThreadTask() => new FileReadTextThreadTask();

    private protected override void OnSyncParameters(ThreadTask threadTask)
    {
        base.OnSyncParameters(threadTask);
        var record = (FileReadTextThreadTask)threadTask;
        record.encoding = encoding;
        text = record.text;
    }

    private sealed class FileReadTextThreadTask : FileReadThreadTask
    {
        public string? text;
        public Encoding encoding = Encoding.UTF8;

        protected override void OnProcessStream(QFileStream stream)
        {
            try
            {
                Debug.Log("****** GZIP start ******");
                Debug.Log("****** GZIP StreamReader ******");
                text = GzipText.Read(stream, encoding);
                Debug.Log($"****** GZIP text ****** len = {text.Length}");
                Debug.Log("****** GZIP end ******");
            }
            catch (Exception exception)
            {
                Debug.Log("***GZIP*** e = " + exception.Message);
                throw;
            }
        }
    }
}
