namespace Praxon;

/// <summary>One binary table. A subclass decides under which key a row is kept.</summary>
public class DataInfoManager
{
    // A damaged header can promise two billion rows, each of which would fail on the same spot.
    private const int MaxStalledRows = 100;

    public string? version { get; private set; }

    public int sumOfRow { get; private set; }

    public int sumOfCol { get; private set; }

    protected Dictionary<object, DataInfo> dataMap { get; } = [];

    /// <summary>Reads a table file. A row that fails is logged, and the next goes on from where it stopped.</summary>
    public void ReadDatas<T>(string tablePath) where T : DataInfo, new()
    {
        var reader = new RowReader(File.ReadAllBytes(tablePath));
        version = reader.ReadString();
        sumOfRow = reader.ReadInt();
        sumOfCol = reader.ReadInt();

        for (int row = 0, stalled = 0; row < sumOfRow && stalled < MaxStalledRows; row++)
        {
            var start = reader.position;
            stalled = TryReadRow<T>(reader) || reader.position > start ? 0 : stalled + 1;
        }
    }

    public T? GetInfo<T>(object key) where T : DataInfo => dataMap.GetValueOrDefault(key) as T;

    public Dictionary<object, DataInfo> GetInfoMap() => dataMap;

    protected virtual void InsertData<T>(T data) where T : DataInfo { }

    private bool TryReadRow<T>(RowReader reader) where T : DataInfo, new()
    {
        try
        {
            var row = new T();
            row.LoadData(reader);
            row.UpdateData();
            InsertData(row);
            return true;
        }
        catch (Exception failure)
        {
            Debug.LogError(failure.ToString());
            return false;
        }
    }
}
