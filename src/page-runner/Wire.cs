using System.Text.Json;

namespace Ludo.Pages;

/// <summary>What a web view asks of its page.</summary>
internal sealed record Request(Opening? Open = null, string? Script = null, int? ClickLink = null);

internal sealed record Opening(string Url, string UserAgent, string BridgeName);

/// <summary>What a page tells its web view.</summary>
internal sealed record Report(ReportKind Kind, string Text = "", PageContent? Content = null, byte[]? File = null);

internal enum ReportKind { Content, Picture, Message, Error, Loaded, Navigate }

/// <summary>Carries requests and reports through a pipe, a line of JSON each.</summary>
internal static class Wire
{
    public static void Write<T>(Stream pipe, T value)
    {
        pipe.Write([.. JsonSerializer.SerializeToUtf8Bytes(value), (byte)'\n']);
        pipe.Flush();
    }

    public static IEnumerable<T> Read<T>(Stream pipe)
    {
        using var lines = new StreamReader(pipe);
        while (lines.ReadLine() is { } line) yield return JsonSerializer.Deserialize<T>(line)!;
    }
}
