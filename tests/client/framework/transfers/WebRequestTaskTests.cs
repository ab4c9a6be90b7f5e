/*
 * Runs requests against a local test server and checks how they queue, end and deliver their
 * content. HttpManager starts requests up to a limit and leaves the others asleep until a slot is
 * free, so several tests lower the limit to one to make a lost slot visible. Await and WaitUntil
 * let real traffic proceed, while StepSeconds moves game time. The last tests compare packed and
 * damaged tables from the web and from files.
 */
using System.Text;

namespace Praxon.Tests;

public class WebRequestTaskTests : FrameworkTest
{
    /// <summary>
    /// In UTF-8 an entry takes ten bytes plus its digits, 124,890 in all. Characters of three and
    /// four bytes make it likely that a chunk ends inside one.
    /// </summary>
    private static readonly string LongText = string.Concat(Enumerable.Range(0, 9000).Select(i => $"{i}晨星😀"));

    [Fact]
    public void TenRequestsRunAtOnceAndTheRestStartInOrderAsAnyOfThemEnds()
    {
        var gates = Enumerable.Range(0, 12).Select(_ => new ManualResetEventSlim()).ToList();
        // The closing ToList sends the requests once; a lazy query would send them again each time
        // it was read.
        var tasks = gates
            .Select((gate, i) => Server.On($"/{i}", (i == 2 ? Reply.Status(500) : Reply.Text("ok")).HeldUntil(gate)))
            .Select(HttpManager.Request)
            .ToList();
        WaitUntil(() => Server.Requests.Count == 10);
        // The limit is ten, so the last two wait.
        Assert.Equal(tasks[10..], tasks.Where(task => task.sleep));

        gates[7].Set();
        Assert.True(Await(tasks[7]).success);
        // One freed slot starts one request, the earlier of the two.
        Assert.True(tasks[10].running && tasks[11].sleep);

        // A reply with status 500 must free its slot like a success.
        gates[2].Set();
        Assert.StartsWith("500", Await(tasks[2]).error);
        WaitUntil(() => Server.Requests.Count == 12);
    }

    [Fact]
    public void ACallbackThatThrowsDoesNotCostTheQueueASlot()
    {
        QConfig.Network.maxHttpRequestCount = 1;
        var url = Server.On("/", Reply.Text("ok"));
        HttpManager.Request(url);
        // The callback throws while the only slot is in use; the next request succeeds only if
        // that slot is released anyway.
        Await(HttpManager.Request(url).Finish(_ => throw new InvalidOperationException()));
        Assert.True(Await(HttpManager.Request(url)).success);
        Assert.Single(Exceptions);
    }

    [Fact]
    public void WaitingRequestsNeverStartOnceTheManagerIsGone()
    {
        QConfig.Network.maxHttpRequestCount = 1;
        var url = Server.On("/", Reply.Text("ok"));
        var (first, second) = (HttpManager.Request(url), HttpManager.Request(url));
        // The running request still finishes, but nothing is left to start the second in the slot
        // it frees.
        LudoObject.DestroyImmediate(HttpManager.instance);
        Assert.True(Await(first).success);
        Assert.True(second.sleep);
    }

    [Fact]
    public void HeadersAreOnlySentWithDataToPost()
    {
        // The reply's body is the request's method, so the client's bytes show what was sent.
        var url = Server.On("/", request => Reply.Text(request.Method).WithHeader("X-Answer", "42"));
        var headers = new Dictionary<string, string> { ["X-Ask"] = "life" };
        var post = Await(HttpManager.Request(url, [1, 2], headers));
        Assert.Equal(("POST", "42"), (Encoding.ASCII.GetString(post.bytes!), post.responseHeaders!["X-Answer"]));
        // Without data the request becomes a GET and the headers are dropped.
        Assert.Equal("GET"u8, Await(HttpManager.Request(url, null, headers)).bytes!);
        Assert.Equal([1, 2], Server.Requests[0].Body);
        Assert.Equal([true, false], Server.Requests.Select(request => request.Headers.ContainsKey("X-Ask")));
    }

    [Fact]
    public void AStalledReplyTimesOutInGameTime()
    {
        var task = HttpManager.GetBytes(Server.On("/", Reply.Stall), 100);
        // The request has to arrive first, so that the time passes while the reply is awaited.
        WaitUntil(() => Server.Requests.Count == 1);
        StepSeconds(101);
        // A timeout shows only in the error code; the error text stays null.
        Assert.Equal((true, Task.ErrorCode.Timeout, null), (task.finish, task.errorCode, task.error));
    }

    [Fact]
    public void NoAddressAndNoBodyAreFailures()
    {
        var url = Server.On("/", Reply.Text(""));
        Assert.Equal("Invalid url", Await(HttpManager.Request("")).error);
        // An empty body is a failure here, although the request itself went through.
        Assert.Equal($"WWW can not read any bytes from {url}", Await(HttpManager.GetBytes(url, -1)).error);
        Assert.Equal($"WWW can not read any text from {url}", Await(HttpManager.GetText(url, -1)).error);
    }

    [Fact]
    public void TextArrivesWholeWhetherPlainOrPacked()
    {
        Assert.Equal(
            LongText,
            Await(HttpManager.GetText(Server.On("/plain", Reply.Text(LongText)), Encoding.Unicode, -1)).text);
        Assert.Equal(
            LongText,
            Await(HttpManager.GetText(Server.On("/gz_asset_table.yml", Reply.Bytes(Gzip.Of(LongText))), -1)).text);
    }

    [Theory]
    [InlineData("not gzip")]
    [InlineData("cut in half")]
    [InlineData("without its trailer")]
    [InlineData("empty")]
    public void ABrokenTableFailsFromTheWebAndFromAFile(string damage)
    {
        var whole = Gzip.Of(LongText);
        // Half a stream breaks off inside the packed data. Without its last four bytes a gzip
        // stream lacks only the length field, so the text could be unpacked but the end is
        // incomplete.
        var bytes = damage switch
        {
            "not gzip" => "asset_bundles:"u8.ToArray(),
            "cut in half" => whole[..(whole.Length / 2)],
            "without its trailer" => whole[..^4],
            _ => [],
        };
        var fetched = Await(HttpManager.GetText(Server.On("/gz_asset_table.yml", Reply.Bytes(bytes)), -1));
        var read = Run(new FileReadTextTask(Folder.Write("table.gz", bytes)));
        // A failed web task gives an empty text, a failed file task null.
        Assert.Equal((true, "", true, null), (fetched.fail, fetched.text, read.fail, read.text));
    }
}
