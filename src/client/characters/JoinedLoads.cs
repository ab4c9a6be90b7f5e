namespace Praxon;

/// <summary>The loads under way, by name, so that a second load of one thing waits for the first.</summary>
internal sealed class JoinedLoads
{
    private readonly HashSet<string> running = [];

    /// <summary>Runs <paramref name="load"/>, unless one of that name is under way: then it ends when that one has.</summary>
    public IEnumerator RunOrJoin(string name, IEnumerator load)
    {
        if (!running.Add(name))
        {
            while (running.Contains(name)) yield return null;
            yield break;
        }
        try
        {
            yield return load;
        }
        finally
        {
            running.Remove(name);
        }
    }
}
