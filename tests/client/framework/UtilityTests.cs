/*
 * Checks small helpers one at a time: the list's capacity, vector comparison, type lookup by name
 * and object addresses.
 */
namespace Praxon.Tests;

public class UtilityTests : WorldTest
{
    [Fact]
    public void AssigningAListsCountOnlyTrimsItsRoom()
    {
        var list = new QList(10) { 1, "two", 3.0 };
        // The three items stay, and only the capacity drops, from 10 to 3.
        list.Count = 0;
        Assert.Equal((3, 3), (list.Count, list.Capacity));
    }

    /// <summary>
    /// The angle limit is inclusive, unequal lengths fail at any angle, and two zero vectors count
    /// as 90 degrees apart.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 90, true)]
    [InlineData(1, 0, 1, 89.9f, false)]
    [InlineData(1, 2, 0, 180, false)]
    [InlineData(0, 0, 0, 90, true)]
    [InlineData(0, 0, 0, 89, false)]
    public void VectorsCompareByLengthAndAngle(float ax, float bx, float by, float degrees, bool alike) =>
        Assert.Equal(alike, G3D.CompareVectors(new(ax, 0, 0), new(bx, by, 0), degrees));

    [Fact]
    public void TypesAreFoundByNameWhateverItsCase()
    {
        Assert.Equal(typeof(QList), AssemblyHelper.GetTypeByModule("Praxon.dll", "praxon.qlist"));
        Assert.Null(AssemblyHelper.GetType("Missing", "Praxon.QList"));
        Assert.Equal(default(Color), AssemblyHelper.GetDefaultValue("Ludo.Color"));
    }

    [Fact]
    public void AnAddressOutlastsACollection()
    {
        var thing = new List<int>();
        // The collector may move an object, so the value has to be one that stays with it.
        var address = Memory.GetAddress(thing);
        GC.Collect();
        Assert.Equal(address, Memory.GetAddress(thing));
    }
}
