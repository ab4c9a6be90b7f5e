/*
 * Checks the life of a task: its start, its first result, its finish and the callbacks that
 * follow, for tasks run at once, as routines over frames and on worker threads. Listen attaches
 * one callback of each kind, and these write to the shared calls list through Note, so a test
 * reads the order of events from that list. Time moves when a test steps frames, either directly
 * or through helpers such as Run and Await.
 */
namespace Praxon.Tests;

public class TaskTests : FrameworkTest
{
    private readonly List<string> calls = [];

    [Theory]
    [InlineData("", "finish success")]
    [InlineData("fail", "finish fail")]
    [InlineData("cancel", "finish fail cancel")]
    [InlineData("timeout", "finish fail timeout")]
    public void CallbacksThatFitTheFirstResultRunInOrderAndLateOnesAtOnce(string outcome, string expected)
    {
        var task = Listen(new Task()).Start();
        if (outcome == "fail") task.SetFail("why");
        if (outcome == "cancel") task.SetCancel("why");
        if (outcome == "timeout") task.SetTimeout("why");
        // The first result stands, so a success after a failure changes nothing. The second
        // SetFinish must not run the callbacks again.
        if (outcome != "") task.SetSuccess();
        task.SetFinish();
        task.SetFinish();
        Assert.Equal(expected, string.Join(' ', calls));

        calls.Clear();
        // Callbacks added to a finished task run as they are added. Start then only logs the error
        // and doesn't run them twice.
        Listen(task).Start();
        Assert.Equal(expected, string.Join(' ', calls));
        Assert.Equal(["Task has been used, cannot start again"], Errors);
    }

    [Fact]
    public void ATaskStartedBeforeTheFirstFrameTimesOutAndItsCostFreezesAtTheFinish()
    {
        var task = new Task { timeout = 1 }.Start();
        // Three frames make 0.75 s, short of the limit of 1, and the fourth reaches it. The four
        // frames after the finish must leave costTime at 1.
        Step(3, 0.25);
        Assert.False(task.hasTimeout);
        Step(1, 0.25);
        Assert.True(task.hasTimeout);
        task.SetFinish();
        Step(4, 0.25);
        Assert.Equal(1, task.costTime);
    }

    [Fact]
    public void ARetriedTaskCallsBackOnceAfterItsLastRun()
    {
        var task = new CustomTask(true) { enableRetry = true, retryCount = 3 };
        Listen(task);
        task.Start(running => running.SetFail($"run {running.curRetryCount}"));
        // The error comes from the last retry, and the failed runs before it call nobody back.
        Assert.Equal("run 3", task.error);
        Assert.Equal(["finish", "fail"], calls);
    }

    [Fact]
    public void ACustomTaskNeedsItsCallbackAndMayWaitToBeFinished()
    {
        Assert.True(new CustomTask(true).Start().sleep && new CustomTask(true).Start(null).sleep);
        // The cast picks the Start that Task declares. It fails with an error, where CustomTask's
        // own leaves the task asleep.
        Assert.Equal("Task start fail, No function can excute", ((Task)new CustomTask(true)).Start().error);
        var manual = new CustomTask(false).Start(task => task.SetSuccess());
        // Built with false, the task keeps running after its result until someone calls SetFinish.
        Assert.True(manual.success && manual.running);
    }

    [Fact]
    public void ARoutineTaskBeginsAFrameLaterAndHonoursWhatItsBodyYields()
    {
        var task = new RoutineTask(Body()).Start();
        Assert.Empty(calls);
        Step();
        Assert.Equal(["begun"], calls);
        StepSeconds(0.9);
        Assert.True(task.running);
        StepSeconds(0.1);
        Assert.True(task.finish && task.success);

        IEnumerator Body()
        {
            calls.Add("begun");
            yield return new WaitForSeconds(1);
        }
    }

    [Fact]
    public void AnExceptionDeepInARoutineFailsTheTaskAndUnwindsItsBody()
    {
        var task = Run(Listen(new RoutineTask(Outer())));
        Assert.Contains("broken", task.error);
        // The finally block of a suspended iterator runs only when the iterator is disposed. Its
        // place in the list shows that the task disposes Outer, although Inner threw, and does so
        // before the callbacks.
        Assert.Equal(["cleaned up", "finish", "fail"], calls);
        Assert.Single(Exceptions);

        IEnumerator Outer()
        {
            try
            {
                yield return Inner();
            }
            finally
            {
                calls.Add("cleaned up");
            }
        }

        static IEnumerator Inner()
        {
            yield return null;
            throw new IOException("broken");
        }
    }

    [Fact]
    public void ARoutineTaskFinishedFromOutsideIsNotSteppedAgain()
    {
        // Select is lazy, so each step of the enumerator makes one note and the count of calls is
        // the count of steps.
        var task = new RoutineTask(Enumerable.Range(0, 9).Select(_ => (object?)Note("step")).GetEnumerator()).Start();
        Step(2);
        task.SetFinish();
        Step(5);
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void AWorkerReportsItsProgressAndItsResultOnTheMainThread()
    {
        using var seen = new ManualResetEventSlim();
        var task = Listen(new WorkerTask(record =>
        {
            record.SetProgress(0.5f);
            // The worker waits until the main thread has seen 0.5. Progress handed over only at
            // the end would leave this test hanging.
            seen.Wait();
            record.SetCancel("stop");
        }));
        task.Progress((_, progress) =>
        {
            if (progress == 0.5f && MainThread.IsCurrent) seen.Set();
        });
        Assert.Equal("stop", Run(task).error);
        Assert.Equal(["finish", "fail", "cancel"], calls);
    }

    [Fact]
    public void AnExceptionOnAnotherThreadFailsTheTask()
    {
        Assert.Contains("broken", Run(new WorkerTask(_ => throw new IOException("broken"))).error);
        Assert.Contains("Not Implement", Run(new AsynCoroutineTask()).error);
    }

    [Fact]
    public void ADownloadWhoseTimeRanOutWhileAllWorkersWereBusyMakesNoRequest()
    {
        using var gate = new ManualResetEventSlim();
        // One blocked task for each worker keeps the download from beginning. Its time runs out
        // meanwhile, and once the gate opens it must end without a request.
        for (var i = 0; i < WorkerPool.Size; i++) new WorkerTask(_ => gate.Wait()).Start();
        var download = Listen(HttpManager.Download(Server.Root, Folder["a.bin"]));
        StepSeconds(QConfig.Network.downloadTimeout + 1);
        gate.Set();
        Await(download);
        Assert.Equal(["finish", "fail", "timeout"], calls);
        Assert.Empty(Server.Requests);
    }

    private string Note(string call)
    {
        // A callback on the wrong thread leaves a different text, so the comparison of the lists
        // fails.
        calls.Add(MainThread.IsCurrent ? call : "off the main thread");
        return call;
    }

    /// <summary>
    /// The null callback at the end checks that one is accepted and ignored.
    /// </summary>
    private Task Listen(Task task) => task
        .Finish(_ => Note("finish")).Success(_ => Note("success")).Fail(_ => Note("fail"))
        .Cancel(_ => Note("cancel")).Timeout(_ => Note("timeout")).Finish(null);

    private sealed class RoutineTask(IEnumerator body) : CoroutineTask
    {
        protected override IEnumerator OnProcess() => body;
    }

    private sealed class WorkerTask(Action<AsyncTask.ThreadTask> body) : AsyncTask
    {
        private protected override ThreadTask CreateThreadTask() => new Record(body);

        private sealed class Record(Action<ThreadTask> body) : ThreadTask
        {
            /// <summary>
            /// The record passes itself on, which lets a test's lambda set progress and results
            /// from the worker thread.
            /// </summary>
            protected override void OnAsyncProcess() => body(this);
        }
    }
}
