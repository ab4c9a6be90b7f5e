/*
 * Reads the text of an engine stack trace into class, method, file and line for the crash report.
 * ParseStackTrace picks one pattern from the first line and ParseFrame turns each match into a
 * StackLine.
 */
using System.Text.RegularExpressions;

namespace Praxon;

public sealed partial class KXCrashReporter
{
    private const string FrameArgsRegex = @"\s?\(.*\)";
    private const string FrameRegexWithoutFileInfo = @"(?<class>[^\s]+)\.(?<method>[^\s\.]+)" + FrameArgsRegex;
    private const string FrameRegexWithFileInfo = FrameRegexWithoutFileInfo + @" .*[/|\\](?<file>.+):(?<line>\d+)";
    private const string UnknownFile = "<filename unknown>";

    // The engine's traces break their lines as Android does, on every platform.
    private static readonly string[] StringDelimiters = ["\n"];

    /// <summary>The first line decides whether files and lines are read; lines of another form are skipped.</summary>
    private static List<StackLine> ParseStackTrace(string text)
    {
        // Empty text still splits into one empty line, so lines[0] exists; it matches neither
        // pattern and the result is an empty list.
        var lines = text.Split(StringDelimiters, StringSplitOptions.None);
        string[] patterns = [FrameRegexWithFileInfo, FrameRegexWithoutFileInfo];
        if (Array.Find(patterns, candidate => Regex.Count(lines[0], candidate) == 1) is not { } pattern) return [];
        return [.. lines.Select(line => Regex.Match(line, pattern)).Where(match => match.Success).Select(ParseFrame)];
    }

    private static StackLine ParseFrame(Match match)
    {
        var (owner, method) = (match.Groups["class"].Value, match.Groups["method"].Value);
        // "Game.Player.Jump () (at Assets/Player.cs:42)" gives Game.Player, Jump, Player.cs and
        // 42. Without a file, the class name stands in for it and the line is "0".
        return match.Groups["file"] is { Success: true, Value: not UnknownFile and var file }
            ? new(owner, method, file, match.Groups["line"].Value)
            : new(owner, method, owner, "0");
    }

    private sealed record StackLine(string Class, string Method, string File, string Line);
}
