using System.Runtime.CompilerServices;

namespace Praxon;

/// <summary>The loads under way, by name, so that a second load of one thing waits for the first.</summary>
internal sealed class JoinedLoads
{
    // The box is set when its load has run to its end.
    private readonly Dictionary<string, StrongBox<bool>> running = [];

    /// <summary>
    /// Runs <paramref name="load"/>, unless one of that name is under way: then it ends when that one has. If that one
    /// is stopped with its owner, this one runs after all.
    /// </summary>
    public IEnumerator RunOrJoin(string name, IEnumerator load)
    {
        while (running.TryGetValue(name, out var other))
        {
            yield return null;
            if (other.Value) yield break;
        }

        var hasEnded = running[name] = new();
        try
        {
            yield return load;
            hasEnded.Value = true;
        }
        finally
        {
            running.Remove(name);
        }
    }
}
