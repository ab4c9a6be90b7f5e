using System.Runtime.CompilerServices;
using Ludo.Java;
using Praxon.StandIns;

namespace Praxon.Tests;

public class CrashReportTests : JavaTest
{
    private readonly List<Throwable> reports = [];

    public CrashReportTests() => JavaRuntime.Calling += call =>
    {
        if (call.Method == "logException") reports.Add((Throwable)call.Arguments[0]!);
    };

    [Fact]
    public void AnExceptionInAHookArrivesOnceWithItsFrames()
    {
        Add<KXCrashReporter>();
        var second = Add<KXCrashReporter>();
        Debug.LogError("no exception");
        Add<Faulty>();
        Step();

        Assert.Single(Exceptions);
        Assert.True(second.GameObject.IsDestroyed);
        var report = Assert.Single(reports);
        Assert.Equal("InvalidOperationException : value: missing", report.Message);
        Assert.Equal(
            new StackTraceElement(typeof(Faulty).FullName!, "OnStart", "CrashReportTests.cs", Faulty.Line),
            report.StackTrace[0]);
        Assert.Equal(0, Jni.LocalReferenceCount);
    }

    [Theory]
    [InlineData("Game.Player.Jump (int h) (at Assets/Game/Player.src:42)\n\nnote\nA.B () (at x/<filename unknown>:7)",
        "Game.Player.Jump(Player.src:42) A.B(A:0)")]
    [InlineData("Game.Player.Jump ()\nA.B () (at x/A.src:7)", "Game.Player.Jump(Game.Player:0) A.B(A:0)")]
    [InlineData("no frame\nA.B ()", "")]
    public void TheFirstLineDecidesHowFramesAreRead(string trace, string frames)
    {
        KXCrashReporter.HandleLog("Boom", trace, LogType.Exception);
        Assert.Equal(("Exception : Boom", frames), (reports[0].Message, string.Join(' ', reports[0].StackTrace)));
    }

    [Theory]
    [InlineData(Platform.Linux, typeof(CrashService))]
    [InlineData(Platform.Android, typeof(object))]
    public void WithoutTheSdkNothingIsHooked(Platform platform, Type sdk)
    {
        Device.Platform = platform;
        JavaRuntime.Register("com.crashlytics.android.Crashlytics", sdk);
        Add<KXCrashReporter>();
        Debug.LogException(new InvalidOperationException());

        Assert.Single(Exceptions);
        Assert.Equal(
            "Log.d('Ludo-Crashlytics', 'Did not register exception handlers: Crashlytics SDK was not initialized')",
            TakeCalls()[^1]);
    }

    private sealed class Faulty : Component
    {
        public static int Line { get; private set; }

        protected override void OnStart() => throw Fault();

        private static InvalidOperationException Fault([CallerLineNumber] int line = 0)
        {
            Line = line;
            return new("value: missing");
        }
    }
}
