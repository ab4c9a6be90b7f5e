/*
 * Checks the Save2DB calls byte by byte, with the test acting as the HTTP server. Exchange is the
 * core: it starts a call as a coroutine, accepts its connection, reads the posted body, answers
 * with given bytes and waits for the call to finish. Tests then compare the posted bytes and what
 * the call left in client, such as response, text or resultTable. Reply builds the body of a
 * successful answer.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Praxon.Tests;

/// <summary>The HTTP calls against bytes written by hand, so that they hold for any server.</summary>
public class ServiceCallTests : PeerTest
{
    private const string Plain = """{"a":"你好"}""";
    private const string Cipher = "B66EA6300AC2EB28819A731F327236C8";

    private readonly Save2DB client = new();

    private string Url => PeerUrl.Replace("tcp", "http");

    /// <summary>
    /// Null texts and a seq of 0 are left out, while an empty text is written as 0A00. The number
    /// 300 becomes AC02, which is 44 + 2 * 128, and -1 takes ten bytes. The key has nine
    /// characters, so args goes out unencrypted.
    /// </summary>
    [Theory]
    [InlineData("S", "m", "好", 300, "0000000E 0A0153 12016D 1A03E5A5BD 20AC02")]
    [InlineData("", null, null, 0, "00000002 0A00")]
    [InlineData(null, null, null, -1, "0000000B 20FFFFFFFFFFFFFFFFFF01")]
    public void ARequestIsOneFramedRecord(string? service, string? method, string? args, int seq, string wire) =>
        Assert.Equal(
            Hex(wire), Exchange(client.Request(Url, service, method, args, seq, "ninechars"), Hex("00000000")));

    /// <summary>
    /// The first four bytes of a reply are skipped without being checked, as DEADBEEF shows. A body
    /// shorter than that leaves no response, but an empty body or an unreadable record leaves one
    /// at the defaults.
    /// </summary>
    [Theory]
    [InlineData("DEADBEEF 0893F8FFFFFFFFFFFFFF01 120172 1A0165 2007 2801", "-1005,r,e,7", null)]
    [InlineData("00000000", "0,,,0", null)]
    [InlineData("000000", null, "Reply Format Error (Length=3)")]
    [InlineData("00000000 0F 08F403", "0,,,0", null)]
    [InlineData("00000000 08F403 1205 61", "0,,,0", null)]
    [InlineData("", "0,,,0", "Connect server Fail. ")]
    public void AReplyLeavesItsRecordOrOneAtTheDefaults(string wire, string? expected, string? line)
    {
        Exchange(client.Request(Url, "S", "m", "", 1), Hex(wire));
        Assert.Equal(expected, client.response is { } r ? $"{r.resultCode},{r.result},{r.exception},{r.seq}" : null);
        if (line != null) Assert.Single(Log, text => text.StartsWith(line));
    }

    [Fact]
    public void AKeyOfEightCharactersEncryptsBothWays()
    {
        var posted = Exchange(client.Request(Url, null, null, Plain, 0, "abcd1234"), Reply(Cipher));
        // The args field holds the cipher text as 32 ASCII characters (0x20), and its two leading
        // bytes make the frame 34 (0x22).
        Assert.Equal([.. Hex("00000022 1A20"), .. Encoding.ASCII.GetBytes(Cipher)], posted);
        Assert.Equal(Plain, client.response!.result);

        // RequestEncrypted posts the same bytes but leaves the result as it came, where Request
        // decrypts it.
        Assert.Equal(posted, Exchange(client.RequestEncrypted(Url, null, null, Plain, 0, "abcd1234"), Reply(Cipher)));
        Assert.Equal(Cipher, client.response!.result);
    }

    [Fact]
    public void AScriptGetsAJsonResultAsATableAndKeepsAnyOther()
    {
        Lua("client = Save2DB()");
        var call = $"return client:RequestLuaTable('{Url}', 'S', 'm', '', 1, nil)";
        Exchange(Lua<IEnumerator>(call)!, Reply("""{"n":2,"s":"好","b":true,"o":{"k":1},"no":null}"""));
        // Once the table is built the result text is emptied. The JSON null simply becomes an
        // absent key.
        Lua("""
            local t = client.resultTable
            assert(t.n == 2 and t.s == '好' and t.b == true and t.o.k == 1 and t.no == nil)
            assert(client.response.result == '' and client.request.service == 'S')
            """);

        // A result that does not parse stays in the response as text, and the table of the earlier
        // call is gone.
        Exchange(Lua<IEnumerator>(call)!, Reply("{broken"));
        Lua("assert(client.resultTable == nil and client.response.resultCode == 500 and client.response.result == '{broken')");
        Assert.Single(Log, line => line.StartsWith("10.Exception........"));
    }

    [Fact]
    public void AnUnreadableResultsTokenStaysOutOfTheLog()
    {
        Exchange(client.RequestLuaTable(Url, "S", "m", "", 1), Reply("""{"a":nul,"token":"s3cret"}"""));
        Assert.DoesNotContain("s3cret", Assert.Single(Log, line => line.StartsWith("10.Exception........")));
    }

    /// <summary>
    /// Nothing accepts here: the system completes the connection in the listener's backlog, so the
    /// client is connected but gets no answer. At 9.5 seconds there is still no response, and by
    /// 10.5 there is one at the defaults.
    /// </summary>
    [Fact]
    public void ASilentServerIsAFailureAfterTenSeconds()
    {
        Add<PraxonBehaviour>().StartRoutine(client.Request(Url, "S", "m", "", 1));
        StepSeconds(9.5);
        Assert.Null(client.response);
        StepSeconds(1);
        Assert.Equal((0, ""), (client.response!.resultCode, client.response.result));
    }

    [Fact]
    public void AFailedTextRequestKeepsTheEarlierText()
    {
        Exchange(client.RequestText(Url), "好"u8.ToArray());
        // An empty body counts as a failure, so the text of the first request stays.
        Exchange(client.RequestText(Url), []);
        Assert.Equal("好", client.text);
        Assert.Single(Log, line => line.StartsWith("Connect Picture Server Fail. "));
    }

    [Fact]
    public void TheCheckSendsThirteenTextsAndCallsBackOnce()
    {
        GameSetting.Replace("login_url=" + Url);
        Setting.Load();
        Preferences.SetString("username", "晨\"星");
        var replies = new List<RespMessage?>();
        var posted = Exchange(Save2DB.ConnectServerList(replies.Add), Hex("00000002 080A"));

        // The posted frame's four header bytes are skipped, as Read takes the bare record.
        var request = ServiceRecords.Read<ReqMessage>(posted.AsMemory(4), Assert.Fail)!;
        Assert.Equal(("CheckService", "check", 0), (request.service, request.method, request.seq));
        // The username's quote must arrive escaped. A raw string cannot start with a quote right
        // after its delimiter, so the later pieces begin with a space that TrimStart removes.
        Assert.Matches(
            """^\{"usertype":"","username":"晨\\"星","deviceid":"[^"]+","os":"android","osversion":"[^"]+","model":"[^"]+","""
            + """ "appversion":"","platform":"google","behaviour":"Version","luaversion":"","password":"",""".TrimStart()
            + """ "clienttime":"\d{14}","token":""\}$""".TrimStart(),
            request.args);
        Assert.Equal(10, Assert.Single(replies)!.resultCode);
    }

    /// <summary>
    /// A text loses its trailing slash and is stored; at level 3 it also becomes the asset server
    /// with /android appended. An empty text gives plain android, and a number stores null and
    /// leaves the asset server alone. At level 0 the asset server does not change either.
    /// </summary>
    [Theory]
    [InlineData(3, "\"http://c/\"", "http://c", "http://c/android")]
    [InlineData(3, "\"\"", "", "android")]
    [InlineData(3, "5", null, "old/android")]
    [InlineData(0, "\"http://c\"", "http://c", "old/android")]
    public void AServerRecordSetsTheAssetServer(int level, string cdn, string? stored, string assetServer)
    {
        GameSetting.Replace($"asset_bundle_level={level}");
        GameSetting.Replace("cdn_url=old");
        Setting.Load();
        (Save2DB.cdnUrl, Save2DB.gameUrl) = ("before", "kept");

        // Keys are matched by case, so GAME does not touch gameUrl.
        Save2DB.SetupServerUrl(JsonNode.Parse($$"""{"itemid":"Test","cdn":{{cdn}},"GAME":"x"}""")!.AsObject());
        Assert.Equal(("Test", stored, assetServer, "kept"),
            (Save2DB.serverName, Save2DB.cdnUrl, Setting.cdnUrl, Save2DB.gameUrl));
    }

    /// <summary>
    /// The length is written as a single byte, which is a valid varint only up to 127, so the
    /// result must stay below 128 bytes of UTF-8.
    /// </summary>
    private static byte[] Reply(string result) =>
        [.. Hex("00000000 08F403 12"), (byte)Encoding.UTF8.GetByteCount(result), .. Encoding.UTF8.GetBytes(result)];

    /// <summary>Runs a call to its end, answering it with <paramref name="reply"/>, and gives what it posted.</summary>
    private byte[] Exchange(IEnumerator call, byte[] reply)
    {
        // The call has to be started before Accept, since the connection is opened by the routine.
        var routine = Add<PraxonBehaviour>().StartRoutine(call);
        // The head is read one byte at a time so that none of the body is consumed with it. A
        // request without Content-Length, such as a GET, has posted nothing.
        var (peer, head) = (Accept(), "");
        while (!head.EndsWith("\r\n\r\n")) head += (char)Read(peer, 1)[0];
        var posted = Read(peer, head.Split("Content-Length: ") is [_, var rest] ? int.Parse(rest.Split('\r')[0]) : 0);

        peer.Send(
            Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {reply.Length}\r\n\r\n"));
        peer.Send(reply);
        WaitUntil(() => routine.IsDone);
        return posted;
    }
}
