/*
 * Follows log lines to the places they can end up: the report server, the output log, a log file,
 * the game console and the traffic file. Errors and assertions become HTTP requests made by
 * framework tasks, so those tests wait on Server.Requests or step frames before they assert. The
 * others set Setting or LogManager first, print, and compare Log or a file. Each test begins with
 * log_level=1, and AReleaseBuildPrintsNothing lowers it.
 */
namespace Praxon.Tests;

public class LoggingTests() : FrameworkTest("log_level=1")
{
    [Fact]
    public void ErrorsAreReportedToTheLogServerUntilAGameServerIsChosen()
    {
        // The slash at the end must not be doubled in the request; other tests leave it out.
        Setting.ludo_log_url = Server.Root + "/";
        Debug.LogWarning("not reported");
        // Spaces and the line break are dropped and the ampersand is escaped, since a bare one
        // would start a new query field.
        Debug.LogAssertion("bad (a & b)\n晨");
        WaitUntil(() => Server.Requests.Count == 1);
        Assert.Matches(
            @"^/LudoError\?LogType=Assert&Condition=bad%28a%26b%29%E6%99%A8&Stacktrace=[^&]+&LudoScene=&NickName="
            + @"&OsVersion=[^&]+&Model=[^&]+&ClientTime=\d{14}$",
            Server.Requests[0].Target);

        (Save2DB.gameUrl, Save2DB.appversion) = (Server.Root + "/game", "1.0.4");
        UserDefault.SetString("username", "Ann Lee");
        Debug.LogError("worse");
        WaitUntil(() => Server.Requests.Count == 2);
        Assert.Matches(
            @"^/game/LudoError\?LogType=Error&.*&AppVersion=1.0.4&NickName=AnnLee&",
            Server.Requests[1].Target);

        // Both reports were answered with 404, which is not worth a report in its turn.
        WaitUntil(() => Log.Count(line => line.StartsWith("***WWWTask***Error = 404")) == 2);
        // The logged address ends in an ellipsis where the query was.
        Assert.Contains($"***WWWTask***OnProcess new WWW(url) = {Server.Root}/game/LudoError?…", Log);
        Assert.Equal(["worse"], Errors);
    }

    [Fact]
    public void ReportsThatAreNeverAnsweredDoNotKeepTheQueue()
    {
        Setting.ludo_log_url = Server.Root;
        Server.On("/LudoError", Reply.Stall);
        // These stalled reports fill the queue to its limit, so the download has to sleep until
        // they give up their places.
        for (var i = 0; i < QConfig.Network.maxHttpRequestCount; i++) Debug.LogAssertion("bad");

        var download = HttpManager.Download(Server.On("/file", Reply.Text("whole")), Folder["file.txt"]);
        Assert.True(download.sleep);
        StepUntil(() => !download.sleep, 2000);
        WaitUntil(() => download.success);
    }

    [Fact]
    public void AnErrorWhileReportingMakesNoFurtherReport()
    {
        Setting.ludo_log_url = Server.Root;
        // Without its TaskManager a report fails and logs an error of its own. Reporting that one
        // too would go round in a circle, so exactly two errors may appear.
        LudoObject.DestroyImmediate(TaskManager.instance);
        Debug.LogError("first");
        Assert.Equal(["first", "Invalid manager(TaskManager) access"], Errors);
        Assert.Single(Exceptions);

        LudoObject.DestroyImmediate(HttpManager.instance);
        Debug.LogError("second");
        Assert.Equal("second", Errors[^1]);
    }

    [Fact]
    public void ARebuiltFrameworkReportsAnErrorOnce()
    {
        PraxonManager.Destory();
        Step();
        PraxonManager.Start();
        Setting.ludo_log_url = Server.Root;
        Debug.LogError("once");
        Step();
        // A handler left over from the first build would start a second report.
        Assert.Single(Log, "***WWWTask***OnProcess start");
    }

    [Fact]
    public void LinesFromAnyThreadComeOutWithTheNextFrame()
    {
        var thread = new Thread(() =>
        {
            Logger.LogWarningFormat("{0} left", 1.5);
            Logger.LogAssertion("dropped");
            Logger.LogException(new IOException("{0}"));
        });
        thread.Start();
        thread.Join();
        // The thread has ended, yet its lines are still waiting for a frame.
        Assert.Empty(Log);
        Step(2);
        Assert.Equal(["[Warning] 1.5 left", "[Exception] System.IO.IOException: {0}"], Log);
    }

    [Fact]
    public void TheFileLoggerLeavesOutPlainLinesAtErrorLevel()
    {
        LogManager.Startup(Folder.Write("log.txt", "stale"), LogManager.eLogLevel.Error);
        Debug.Log("plain");
        Debug.LogWarning("careful");
        // Starting the logger emptied the old file, and a warning passes even at Error level.
        Assert.Equal(["[Warning] :careful"], File.ReadAllLines(Folder["log.txt"]));
    }

    [Fact]
    public void TheGameLogPrintsEverythingUntilItsConsoleFiltersAndRecords()
    {
        Setting.logTag = "Login, Audio";
        OrviaLog.print("Other", "early", null, 1.5);
        var console = Add<OrviaLog>();
        Step();
        // Tags match by case, so "audio" is dropped, and the space after the comma in logTag
        // doesn't count.
        foreach (var tag in (string[])["Audio", "audio", "Login", "Other"]) OrviaLog.print(tag, tag);
        console.openTags.Remove("Login");
        OrviaLog.print("Login", "hidden");

        Assert.Equal(["early nil 1.5 ", "Audio ", "Login "], Log);
        Assert.Equal("Audio \n\n<color=#FFF1A8FF>Login </color>\n", OrviaLog.recordLog);
    }

    [Fact]
    public void AReleaseBuildPrintsNothing()
    {
        Setting.logLevel = 0;
        var console = Add<OrviaLog>();
        Step();
        OrviaLog.print("Login", "secret");
        Assert.Empty(Log);
        Assert.False(console.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheTrafficLogHoldsThisRunOnly()
    {
        Setting.logPath = "traffic.txt";
        var path = Path.Combine(Application.PersistentDataPath, "traffic.txt");
        File.WriteAllText(path, "last run");
        // The first write replaces the last run's file and the second adds to it.
        OrviaLog.WriteLog("one");
        OrviaLog.WriteLog("two");
        Assert.Matches(@"^【\d+:\d\d:\d\d \d{3}】one\n【.*】two\n$", File.ReadAllText(path));
    }
}
