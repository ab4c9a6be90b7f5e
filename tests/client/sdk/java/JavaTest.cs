using Ludo.Java;
using Praxon.StandIns;

namespace Praxon.Tests;

/// <summary>A scripted world on Android that notes every call across the Java bridge.</summary>
public class JavaTest : ScriptTest
{
    private readonly List<string> calls = [];

    public JavaTest()
    {
        Device.Platform = Platform.Android;
        PhoneStandIns.Install();
        JavaRuntime.Calling += call => calls.Add(
            $"{call.ClassName.Split('.')[^1]}.{call.Method}({string.Join(", ", call.Arguments.Select(Describe))})");
    }

    /// <summary>The calls since the last time, each as "Class.method(arguments)".</summary>
    public List<string> TakeCalls()
    {
        List<string> taken = [.. calls];
        calls.Clear();
        return taken;
    }

    private static string Describe(object? argument) => argument switch
    {
        null => "null",
        string text => $"'{text}'",
        long number => $"{number}L",
        int or bool => $"{argument}",
        long[] numbers => $"[{string.Join(' ', numbers)}]",
        _ => argument.GetType().Name,
    };
}
