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
        var (committed, complaint) = Committed();
        Assert.True(
            committed == Generated.ScriptingReference.Text + "\n",
            $"{Path} differs from the bindings: build the client (dotnet build src/client), then commit the file."
            + complaint);
    }

    /// <summary>The staged copy, or the file itself outside a git checkout.</summary>
    private static (string? Text, string Complaint) Committed()
    {
        if (!System.IO.Path.Exists(System.IO.Path.Combine(Repository.Root, ".git")))
            return (File.ReadAllText(System.IO.Path.Combine(Repository.Root, Path)), "");
        var start = new ProcessStartInfo("git", ["-c", "safe.directory=*", "-C", Repository.Root, "show", ":" + Path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
        };
        using var git = Process.Start(start)!;
        var (text, complaint) = (git.StandardOutput.ReadToEndAsync(), git.StandardError.ReadToEnd());
        git.WaitForExit();
        return git.ExitCode == 0 ? (text.Result, "") : (null, " Git says: " + complaint.Trim());
    }
}
