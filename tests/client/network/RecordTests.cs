using CsCheck;

namespace Praxon.Tests;

public class RecordTests
{
    [Fact]
    public void GarbageIsEitherARecordOrOneLogLine() => Gen.Byte.Array[0, 40].Sample(bytes =>
    {
        var lines = 0;
        return ServiceRecords.Read<RespMessage>(bytes, _ => lines++) is null ? lines == 1 : lines == 0;
    }, iter: 2000);

    [Fact]
    public void EndlesslyNestedGroupsDoNotOverflowTheStack() =>
        Assert.Null(ServiceRecords.Read<RespMessage>(Enumerable.Repeat((byte)0x2B, 1_000_000).ToArray(), _ => { }));

    [Theory]
    [InlineData("""{ "name": "好" }""", """{ "name": "好" }""")]
    [InlineData("""{"accessToken":"a\"b","n":"好","l":[{"Password":12}]}""",
        """{"accessToken":"***","n":"好","l":[{"Password":"***"}]}""")]
    [InlineData("""{"receipt":{"id":1},"o":"{\"token\":\"x\"}"}""", """{"receipt":"***","o":"{\"token\":\"***\"}"}""")]
    [InlineData("""{"a":1,"token":"cut of""", """{"a":1,"token":***""")]
    [InlineData("user=a&password=b&c=d", "user=a&password=***&c=d")]
    [InlineData("token expired", "token expired")]
    public void SecretsAreMasked(string text, string expected) => Assert.Equal(expected, Secrets.Mask(text));
}
