/*
 * Runs the client's HTTP and socket calls against an in-process LocalServer that serves a
 * temporary folder. The constructor feeds the server's own settings into GameSetting before
 * Setting.Load, so the client finds the server's addresses. Client calls are coroutines: Finish
 * starts one and lets frames run until it is done, and Check and Text wrap that to return a value.
 * Tests about malformed paths or exact frames bypass the client and write to a raw TcpClient.
 */
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Praxon.Tools;

namespace Praxon.Tests;

/// <summary>The client against the local server.</summary>
public class LocalServerTests : FrameworkTest
{
    private readonly StringWriter console = new();
    private readonly LocalServer server;
    private readonly Save2DB client = new();

    public LocalServerTests()
    {
        server = new LocalServer(Folder.Root, console: console);
        foreach (var setting in server.Settings) GameSetting.Replace(setting);
        Setting.Load();
    }

    public override void Dispose()
    {
        base.Dispose();
        server.Dispose();
    }

    [Fact]
    public void TheChecksAnswerCanChangeAndItsAddressesWork()
    {
        Folder.Write("cdn/android/a b.velvi", "bundle");
        server.Service.CheckCode = -1005;
        Assert.Equal(-1005, Check().resultCode);

        (server.Service.CheckCode, server.Service.Servers) = (500, ["Test", "Beta"]);
        var list = JsonNode.Parse(Check().result!)!.AsObject().GetJson("ServerList");
        Assert.Equal(["Test", "Beta"], list.Select(entry => entry.Key));
        // The addresses used below come from this record, so it has to be applied before they are
        // read.
        Save2DB.SetupServerUrl(list.GetJson("Beta"));

        Assert.Equal("bundle", Text(Setting.cdnUrl + "/a b.velvi"));
        Assert.Contains("<title>遊戲公告", Text(Save2DB.announceUrl + "?202601010000"));
        Assert.Contains("<title>隱私權政策", Text(Save2DB.privacyUrl));
        Finish(client.RequestSprite(Save2DB.pictureUrl));
        Assert.Equal(new Vector2(970, 200), client.sprite!.Texture.Size);
    }

    [Fact]
    public void AnEncryptedCallIsEchoed()
    {
        Finish(client.Request(server.Url, "EchoService", "echo", "你好", 9, "abcd1234"));
        Assert.Equal((500, "你好", 9), (client.response!.resultCode, client.response.result, client.response.seq));
    }

    [Fact]
    public void AnErrorReportIsEchoedAsOneShortLineWithoutControlCharacters()
    {
        // The condition holds an encoded line feed and the scene name an escape character. The
        // console line leaves out the condition and stack trace and drops the escape, so Ba, ESC,
        // [2Jkery prints as Ba[2Jkery.
        var query = "?LogType=Error&Condition=Out%20of%0Abread&Stacktrace=Oven.Bake&LudoScene=Ba%1B%5B2Jkery";
        Assert.Equal("OK", Text(server.Url + "/LudoError" + query));
        Assert.Equal("Received an error report: Error in the scene Ba[2Jkery\n", console.ToString());
    }

    [Theory]
    [InlineData("/asset2/../secret")]
    [InlineData("/asset2/%2e%2e/secret")]
    [InlineData("/asset2/..%2fsecret")]
    [InlineData("/asset2/..%5csecret")]
    [InlineData("/asset2/{root}/secret")]
    [InlineData("/asset2/android")]
    public void NothingOutsideTheFolderIsServed(string path)
    {
        // The folder served as /asset2 is cdn, so secret lies one level above it, and android is a
        // directory rather than a file.
        Folder.Write("cdn/android/file", "");
        Folder.Write("secret", "secret");
        // A raw socket is used because Uri would collapse the dot segments before sending. The
        // {root} case gives an absolute path, which Path.Combine would take in place of the
        // folder.
        using var raw = new TcpClient("127.0.0.1", new Uri(server.Url).Port);
        raw.Client.Send(Encoding.ASCII.GetBytes($"GET {path.Replace("{root}", Folder.Root)} HTTP/1.0\r\n\r\n"));
        Assert.Equal("HTTP/1.1 404 Not Found", new StreamReader(raw.GetStream()).ReadLine());
    }

    [Fact]
    public void TheSocketAnswersRequestsAndEchoesTheRest()
    {
        using var raw = new TcpClient("127.0.0.1", new Uri(server.SocketUrl).Port);
        // The request's args come back as the result with code 500 and the same seq; the two
        // frames after it return unchanged. The last length is -1, on which the server closes, and
        // that lets CopyTo finish.
        raw.Client.Send(Convert.FromHexString("000000080A01531A01612007" + "00000000" + "000000023838" + "FFFFFFFF"));
        using var answer = new MemoryStream();
        raw.GetStream().CopyTo(answer);
        Assert.Equal("0000000808F4031201612007" + "00000000" + "000000023838", Convert.ToHexString(answer.ToArray()));
    }

    [Fact]
    public void ATakenPortIsReported() =>
        Assert.ThrowsAny<IOException>(() => new LocalServer(Folder.Root, new Uri(server.Url).Port));

    private RespMessage Check()
    {
        RespMessage? reply = null;
        Finish(Save2DB.ConnectServerList(answer => reply = answer));
        return reply!;
    }

    /// <summary>
    /// A failed request leaves the earlier text in client.text, so successive calls in a test
    /// should expect different texts.
    /// </summary>
    private string? Text(string? url)
    {
        Finish(client.RequestText(url));
        return client.text;
    }

    private void Finish(IEnumerator call)
    {
        var routine = Add<PraxonBehaviour>().StartRoutine(call);
        WaitUntil(() => routine.IsDone);
    }
}
