using System.Diagnostics;
using System.Text;

namespace Praxon.Tests;

public sealed class ScriptingReferenceTests
{
    private const string Path = "docs/scripting-reference.md";

    // The build rewrites the file in the checkout, so what has to match is the copy that git holds for the next commit.
    [Fact]
    public void TheCommittedReferenceIsWhatTheBindingsGive()
    {
        var committed = Committed() ?? File.ReadAllText(System.IO.Path.Combine(Repository.Root, Path));
        Assert.True(
            committed == Generated.ScriptingReference.Text + "\n",
            $"{Path} differs from the bindings: build the client (dotnet build src/client), then commit the file.");
    }

    /// <summary>The staged copy, empty when there is none; null outside a git checkout.</summary>
    private static string? Committed()
    {
        if (!System.IO.Path.Exists(System.IO.Path.Combine(Repository.Root, ".git"))) return null;
        var start = new ProcessStartInfo("git", ["-C", Repository.Root, "show", ":" + Path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
        };
        using var git = Process.Start(start)!;
        var text = git.StandardOutput.ReadToEnd();
        git.WaitForExit();
        return git.ExitCode == 0 ? text : "";
    }
}
