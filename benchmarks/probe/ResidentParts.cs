using System.Globalization;

namespace Praxon.Playthroughs;

/// <summary>
/// Two kinds of resident memory, as the system counts them: pages mapped from files (code, fonts), and shared memory,
/// which holds the runtime's compiled code and type data. Zeros where that is not told.
/// </summary>
internal static class ResidentParts
{
    private static readonly (string Field, string Name)[] Kinds =
        [("RssFile:", "files"), ("RssShmem:", "shared memory")];

    public static IEnumerable<(string Name, double Bytes)> Read()
    {
        var status = OperatingSystem.IsLinux() ? File.ReadAllLines("/proc/self/status") : [];
        foreach (var (field, name) in Kinds)
        {
            var line = status.FirstOrDefault(line => line.StartsWith(field, StringComparison.Ordinal));
            var kilobytes = line?.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries)[1];
            yield return (name, kilobytes is null ? 0 : double.Parse(kilobytes, CultureInfo.InvariantCulture) * 1024);
        }
    }
}
