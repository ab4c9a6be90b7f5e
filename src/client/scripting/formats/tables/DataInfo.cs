namespace Praxon;

/// <summary>One row of a binary table.</summary>
public abstract class DataInfo
{
    public int key;

    /// <summary>Reads the row's values.</summary>
    public abstract void LoadData(RowReader br);

    /// <summary>Derives further values from those just read.</summary>
    public abstract void UpdateData();
}

/// <summary>A row that reads nothing, for row types that need only one of the two steps.</summary>
public class RowInfo : DataInfo
{
    public override void LoadData(RowReader br) { }

    public override void UpdateData() { }
}
