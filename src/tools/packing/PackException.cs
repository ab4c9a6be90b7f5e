namespace Praxon.Tools;

/// <summary>Why a game cannot be packed: one line for each fault.</summary>
internal sealed class PackException(params IEnumerable<string> faults) : Exception(string.Join('\n', faults))
{
    public static void ThrowIfAny(IReadOnlyCollection<string> faults)
    {
        if (faults.Count > 0) throw new PackException(faults);
    }
}
