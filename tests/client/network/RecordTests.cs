/*
 * Tests the binary record reader and writer and the masking of secrets, with no network involved.
 * Reading has two outcomes: a record and no log line, or null and exactly one line. Random bytes,
 * hand-written cases and a round trip all check that contract from different sides.
 */
using System.Buffers.Binary;
using System.Text;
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

    /// <summary>
    /// Byte 0x2B opens a group for field 5, here a million deep and never closed. A reader that
    /// recursed for each group would overflow the stack, which ends the whole test process rather
    /// than failing one test.
    /// </summary>
    [Fact]
    public void EndlesslyNestedGroupsDoNotOverflowTheStack() =>
        Assert.Null(ServiceRecords.Read<RespMessage>(Enumerable.Repeat((byte)0x2B, 1_000_000).ToArray(), _ => { }));

    /// <summary>
    /// A tag is the field number times eight plus the wire type, so 08 is field 1 as a varint, and
    /// F403 is 0x74 + 3 * 128 = 500. When a field repeats, the last value wins. The null cases
    /// include stray or mismatched group ends, wire types 6 and 7, field number 0, an eleven-byte
    /// varint and values cut short.
    /// </summary>
    [Theory]
    [InlineData("08F403 1201 72", "500,r,,0")]
    [InlineData("2007 1A0165 08F403", "500,,e,7")]
    [InlineData("0801 0802", "2,,,0")]
    [InlineData("08FFFFFFFFFFFFFFFFFF01 1200", "-1,,,0")]
    [InlineData("1201FF", "0,\uFFFD,,0")]
    // Unknown fields of every wire type, a group with a field of the record's own number and a group inside it.
    [InlineData("3D01020304 390102030405060708 42024142 4801 2B 0805 33 34 2C 08F403", "500,,,0")]
    // A field of the record's number with another wire type is skipped like an unknown one.
    [InlineData("1005 0A0161 12017A", "0,z,,0")]
    [InlineData("", "0,,,0")]
    [InlineData("2C", null)]
    [InlineData("0E", null)]
    [InlineData("0F 08F403", null)]
    [InlineData("08", null)]
    [InlineData("1205 61", null)]
    [InlineData("08FFFFFFFFFFFFFFFFFFFF01", null)]
    [InlineData("0001", null)]
    [InlineData("2B 34", null)]
    [InlineData("2B 0805", null)]
    [InlineData("3D0102", null)]
    public void ARecordIsReadFieldByFieldOrNotAtAll(string wire, string? expected)
    {
        var lines = new List<string>();
        var reply = ServiceRecords.Read<RespMessage>(Convert.FromHexString(wire.Replace(" ", "")), lines.Add);
        // Null texts print as nothing, so this form does not tell a missing text from an empty
        // one.
        Assert.Equal(expected, reply is { } r ? $"{r.resultCode},{r.result},{r.exception},{r.seq}" : null);
        Assert.Equal(expected is null ? 1 : 0, lines.Count);
    }

    [Fact]
    public void AWrittenRecordReadsBackTheSame() =>
        Gen.Select(Gen.String.Null(), Gen.String.Null(), Gen.String.Null(), Gen.Long).Sample(
            (service, method, args, seq) =>
            {
                var request = new ReqMessage { service = service, method = method, args = args, seq = seq };
                // Passing Assert.Fail as the log callback makes any logged line fail the test.
                var frame = ServiceRecords.ToFrame(request, Assert.Fail);
                var read = ServiceRecords.Read<ReqMessage>(frame.AsMemory(Frame.HeaderSize), Assert.Fail)!;
                return BinaryPrimitives.ReadInt32BigEndian(frame) == frame.Length - Frame.HeaderSize
                    && (read.service, read.method, read.args, read.seq)
                        == (Valid(service), Valid(method), Valid(args), seq);
            });

    /// <summary>
    /// A secret is recognised by its key, whatever its case, and its whole value is replaced, be it
    /// a number or an object. JSON inside a string and text cut off mid-value are masked too, while
    /// the bare words "token expired" stay.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "好" }""", """{ "name": "好" }""")]
    [InlineData("""{"accessToken":"a\"b","n":"好","l":[{"Password":12}]}""",
        """{"accessToken":"***","n":"好","l":[{"Password":"***"}]}""")]
    [InlineData("""{"receipt":{"id":1},"o":"{\"token\":\"x\"}"}""", """{"receipt":"***","o":"{\"token\":\"***\"}"}""")]
    [InlineData("""{"a":1,"token":"cut of""", """{"a":1,"token":***""")]
    [InlineData("user=a&password=b&c=d", "user=a&password=***&c=d")]
    [InlineData("token expired", "token expired")]
    public void SecretsAreMasked(string text, string expected) => Assert.Equal(expected, Secrets.Mask(text));

    /// <summary>The text as UTF-8 carries it: half a surrogate pair alone becomes the replacement character.</summary>
    private static string? Valid(string? text) =>
        text is null ? null : Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));
}
