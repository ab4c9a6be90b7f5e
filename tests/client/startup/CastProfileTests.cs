/*
 * Pins down how LoadingRoleData.Read treats JSON: a missing or null list gives null, while a list
 * of the wrong shape throws, so callers have to handle both.
 */
using System.Text.Json;

namespace Praxon.Tests;

public class CastProfileTests
{
    [Fact]
    public void AProfileIsReadByNameAndWhatIsAbsentOrNullIsNull()
    {
        // Unknown members are ignored and the null entry is dropped, which leaves one role.
        var roles = LoadingRoleData.Read(
            """{"Roles": [{"treeid": "Role02", "zhname": "露米", "cv": null, "Extra": 1}, null], "More": []}""")!;
        var role = Assert.Single(roles);
        Assert.Equal(("Role02", "露米", null, null), (role.treeid, role.zhname, role.cv, role.content6));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("{\"Roles\": null}")]
    public void NoListGivesNoProfiles(string json) => Assert.Null(LoadingRoleData.Read(json));

    /// <summary>
    /// The first two cases show that treeid must be text and must be present, unlike cv, which may
    /// be null.
    /// </summary>
    [Theory]
    [InlineData("{\"Roles\": [{\"treeid\": 2}]}")]
    [InlineData("{\"Roles\": [{\"zhname\": \"露米\"}]}")]
    [InlineData("{\"Roles\": {}}")]
    [InlineData("{\"Roles\": [1]}")]
    [InlineData("[]")]
    [InlineData("{\"Roles\": [")]
    public void AListOfAnotherShapeIsAnError(string json) =>
        Assert.ThrowsAny<JsonException>(() => LoadingRoleData.Read(json));
}
