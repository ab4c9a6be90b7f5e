/*
 * Takes a game from its source folder to the finished output. Pack stops early if the stamp of all
 * inputs matches the last pack; otherwise Cook converts the files, the plan assigns them to
 * bundles, and the content check passes or throws. The dictionary of files is shared by these
 * steps, and DropUnbundled removes entries from it before the check. Only then are bundles made
 * and laid out, and PackOutput.Replace writes them; before that, only the picture cache is
 * touched.
 */
using System.Reflection;
using System.Text;

namespace Praxon.Tools;

/// <summary>
/// Packs a game. All is checked before anything is replaced, so a faulty game leaves the last good pack as it was.
/// </summary>
internal static class Packer
{
    /// <summary>
    /// The final slash is needed here and below, since file names are simply appended.
    /// </summary>
    private const string BuiltInFolder = "app/" + ContentPaths.Streaming + Setting.platformName + "/";
    private const string ServerFolder = "cdn/" + Setting.platformName + "/";

    /// <summary>
    /// These both supply the content types for the check and count in the stamp, so a rebuilt one
    /// causes a new pack.
    /// </summary>
    private static readonly Assembly[] Assemblies =
        [typeof(Engine).Assembly, typeof(Ludo.Sound.SoundBoard).Assembly, typeof(GameSetting).Assembly];

    /// <param name="withExpansion">Moves the built-in resources out of the app, into an expansion file.</param>
    /// <exception cref="PackException">The sources are faulty.</exception>
    public static void Pack(string sourceFolder, string outFolder, TextWriter report, bool withExpansion = false)
    {
        var sources = new GameSources(sourceFolder);
        var output = new PackOutput(outFolder);
        // The option changes the output but not the sources, so it has to show in the stamp or
        // switching it would look up to date.
        var stamp = Stamp(sources) + (withExpansion ? " with expansion" : "");
        if (output.IsCurrent(stamp))
        {
            report.WriteLine($"{outFolder} is up to date.");
            return;
        }

        var files = new Cook(output.CacheFolder).Convert(sources);
        var plan = Plan(sources, files.Keys);
        // Comes before the check, so files that will not ship are neither checked nor offered as
        // targets of references.
        DropUnbundled(files, plan, report);
        var references = Check(files, plan);
        var expansion = withExpansion ? ExpansionPlan.Choose(sources, files, references) : null;

        // Versions are chosen here from the last record, but nothing is recorded until Replace.
        var bundles = plan.Bundles.Select(recipe => PackedBundle.Make(recipe, files, output)).ToList();
        var written = output.Replace(Layout(files, bundles, expansion), bundles, stamp);
        report.WriteLine(
            $"Packed {files.Count} files and {bundles.Count} bundles into {outFolder}; {written} written.");
    }

    /// <summary>
    /// Changes with anything that the result depends on: the sources, the settings and the packer itself.
    /// </summary>
    private static string Stamp(GameSources sources) => Utility.MD5.Compute(Encoding.UTF8.GetBytes(string.Join('\n',
    [
        .. sources.Stamps,
        .. GameSetting.Settings.Select(setting => $"{setting.Key}={setting.Value}"),
        .. Assemblies.Append(typeof(Packer).Assembly)
            .Select(assembly => assembly.ManifestModule.ModuleVersionId.ToString()),
    ])));

    private static BundlePlan Plan(GameSources sources, IEnumerable<string> paths)
    {
        try
        {
            return new(sources.ReadPlan(BundlePlan.FileName), [.. paths.Where(ContentPaths.IsBundled)]);
        }
        catch (ContentException fault)
        {
            throw new PackException(fault.Message);
        }
    }

    private static void DropUnbundled(Dictionary<string, byte[]> files, BundlePlan plan, TextWriter report)
    {
        // Listed in full first, because the loop removes from the dictionary that the query reads.
        foreach (var path in files.Keys.Where(path => ContentPaths.IsBundled(path) && plan.BundleOf(path) == null).ToList())
        {
            report.WriteLine($"{path}: left out, since no bundle of {BundlePlan.FileName} has it");
            files.Remove(path);
        }
    }

    /// <returns>For each file, the files that it refers to.</returns>
    private static ILookup<string, string> Check(Dictionary<string, byte[]> files, BundlePlan plan)
    {
        ContentTypes.Register(Assemblies);
        // Streaming files ship as they are and are left out of the content check.
        var assets = files.Where(file => !file.Key.StartsWith(ContentPaths.Streaming, StringComparison.Ordinal))
            .ToDictionary();
        var references = new List<(string From, string To)>();
        // The callback does two jobs: it notes each reference for the expansion plan and returns
        // the reason if the bundles do not allow it, or null.
        PackException.ThrowIfAny(ContentCheck.Run(assets, (from, to) =>
        {
            references.Add((from, to));
            return plan.Refusal(from, to);
        }));
        // A lookup gives an empty sequence for a file without references, which
        // ExpansionPlan.Choose counts on.
        return references.ToLookup(reference => reference.From, reference => reference.To);
    }

    /// <summary>Every file of the output. The tables come last: none may name a bundle that is not there yet.</summary>
    private static List<(string Path, byte[] Bytes)> Layout(Dictionary<string, byte[]> files,
        List<PackedBundle> bundles, Dictionary<string, byte[]>? expansion)
    {
        // Without an expansion the test compares null with true, so every file outside the bundled
        // folder stays in the app. With one, the files chosen for it are left out.
        var inApp = files.Where(file => !ContentPaths.IsBundled(file.Key) && expansion?.ContainsKey(file.Key) != true);
        var builtIn = bundles.FindAll(bundle => bundle.Recipe.IsBuiltIn);
        // Built-in bundles are written twice, into the app and among all bundles on the server, so
        // the server's table lists every bundle and the app's tables only the built-in ones.
        return
        [
            .. expansion == null ? [] : new[] { ("cdn/obb/" + ExpansionFile.Name, BundleFile.Write("obb", expansion)) },
            .. inApp.Select(file => ("app/" + file.Key, file.Value)),
            .. builtIn.SelectMany(bundle => bundle.FilesIn(BuiltInFolder)),
            .. bundles.SelectMany(bundle => bundle.FilesIn(ServerFolder)),
            (BuiltInFolder + "gz_asset_table.yml", TableWriter.Write(builtIn)),
            (BuiltInFolder + "gz_asset_table.gz", TableWriter.Write(builtIn)),
            (ServerFolder + "asset_table.gz", TableWriter.Write(bundles)),
        ];
    }
}
