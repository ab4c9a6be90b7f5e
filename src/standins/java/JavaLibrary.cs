namespace Praxon.StandIns;

/// <summary>Java's list, as far as the game fills one.</summary>
public sealed class JavaList : List<object?>;

/// <summary>What Java throws: a text and its frames.</summary>
public class Throwable(string message)
{
    public string Message => message;

    public IReadOnlyList<StackTraceElement> StackTrace { get; private set; } = [];

    public void SetStackTrace(StackTraceElement[] frames) => StackTrace = frames;
}

/// <summary>Java's plain exception.</summary>
public sealed class RecordedException(string message) : Throwable(message);

/// <summary>One frame of a Java stack trace.</summary>
public sealed record StackTraceElement(string Class, string Method, string File, int Line)
{
    public override string ToString() => $"{Class}.{Method}({File}:{Line})";
}

/// <summary>Java's name for a file or a folder.</summary>
public sealed class JavaFile(string path)
{
    public string GetPath() => path;
}
