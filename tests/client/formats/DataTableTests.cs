/*
 * Builds small binary tables as hex text, registers them with DataManager and looks rows up by
 * type and key. A file holds a version, a row count, a column count and then the rows, which
 * Place.LoadData reads.
 */
using CsCheck;

namespace Praxon.Tests;

public class DataTableTests : WorldTest
{
    /// <summary>
    /// Integers are little-endian, and a string is its byte length followed by its bytes.
    /// </summary>
    private const string Version = "02000000" + "7631";
    private const string Columns = "03000000";
    private const string Row = "07000000" + "03000000E5A5BD" + "0000C03F" + "00000000" + "000080BF";

    [Fact]
    public void RowsAreFoundByTypeAndKeyUntilPurged()
    {
        // The file declares one row but holds two. The second has key 8 and must not be read, so
        // its lookup gives null.
        Register(Version + "01000000" + Columns + Row + "08" + Row[2..]);
        // A second registration is refused with an error and leaves the first table in place.
        Register("");

        var table = DataManager.GetInfoMgr<Places>()!;
        var place = DataManager.GetInfo<Place>(7)!;
        Assert.Equal(("v1", 1, 3), (table.version, table.sumOfRow, table.sumOfCol));
        Assert.Equal(("好", new Vector3(1.5f, 0, -1)), (place.Name, place.Position));
        Assert.Null(DataManager.GetInfo<Place>(8));
        Assert.Equal(["Repeated register, info manager Places"], Errors);

        DataManager.Purge();
        Assert.Null(DataManager.GetInfo<Place>(7));
    }

    /// <summary>
    /// Three declared rows with one present log two errors; a huge count stops at 100.
    /// </summary>
    [Theory]
    [InlineData("03000000", 2)]
    [InlineData("FFFFFF7F", 100)]
    public void AShortFileLogsItsMissingRowsButNotForEver(string rows, int errors)
    {
        Register(Version + rows + Columns + Row);
        Assert.Equal(errors, Errors.Count);
        Assert.NotNull(DataManager.GetInfo<Place>(7));
    }

    [Fact]
    public void ADamagedFileRaisesNothingButARangeError()
    {
        var sound = Convert.FromHexString(Version + "02000000" + Columns + Row + Row);
        Gen.Select(Gen.Int[0, sound.Length - 1], Gen.Byte, Gen.Int[0, sound.Length]).Sample((at, value, length) =>
        {
            var damaged = sound.ToArray();
            damaged[at] = value;
            var failure = Record.Exception(
                () => new Places().ReadDatas<Place>(Folder.Write("table", damaged[..length])));
            return failure is null or ArgumentOutOfRangeException;
        }, threads: 1);
    }

    private void Register(string hex) =>
        DataManager.RegisterInfoManager<Places, Place>(Folder.Write("table", Convert.FromHexString(hex)));

    private sealed class Place : RowInfo
    {
        public string Name = "";
        public Vector3 Position;

        /// <summary>
        /// Tuple elements are evaluated left to right, so the reads must keep the order of the
        /// file.
        /// </summary>
        public override void LoadData(RowReader br) =>
            (key, Name, Position) = (br.ReadInt(), br.ReadString(), br.ReadVector3());
    }

    private sealed class Places : DataInfoManager
    {
        /// <summary>
        /// A later row with the same key replaces the earlier one.
        /// </summary>
        protected override void InsertData<T>(T data) => dataMap[data.key] = data;
    }
}
