/*
 * Times the line parser for asset tables twice: against FromYaml on the same text, and on one
 * large table against ten of a tenth its size, which shows whether its time grows in step with the
 * input. Table writes the text, Parse reads it into a fresh table, and Measure.Both alternates the
 * two sides.
 */
using System.Text;
using static Praxon.QConfig.Asset;

namespace Praxon.Benchmarks;

internal static class AssetBenchmarks
{
    [Benchmark]
    public static IEnumerable<Target> TableParser()
    {
        using var world = new WorldTest();
        var (large, small) = (Table(5000), Table(500));
        var (lines, document) = Measure.Both(() => Parse(large), () =>
        {
            new AssetTable().FromYaml(large, AssetPathType.AssetServer);
            world.Host.Lines.Clear();
        });
        yield return Target.AsFast("Asset table of 100,000 paths, line parser against FromYaml", lines, document, 10);

        // Ten small tables are kept alive together, so that the collector has the same to do on both sides.
        var (whole, tenths) = Measure.Both(
            () => Parse(large), () => GC.KeepAlive(Enumerable.Range(0, 10).Select(_ => Parse(small)).ToList()));
        // Linear time gives a ratio near 1. Quadratic time would give about 10, since each small
        // table would cost a hundredth of the large one.
        yield return Target.AtMost("Line parser, one large table against ten a tenth its size", whole, tenths, 1.5);
    }

    private static AssetTable Parse(string text)
    {
        var table = new AssetTable();
        table.LoadOrviaYaml(text, AssetPathType.AssetServer);
        return table;
    }

    /// <summary>
    /// Each bundle lists 20 paths, so 5000 bundles make 100,000.
    /// </summary>
    private static string Table(int bundles)
    {
        var text = new StringBuilder("asset_bundles:\n");
        for (var bundle = 0; bundle < bundles; bundle++)
        {
            text.Append("- assets:\n");
            for (var path = 0; path < 20; path++)
                text.Append($"  - Assets/_Assets/Art/Chapter{bundle}/picture{path}.png\n");
            text.Append($"  dependencies:\n  - common\n  md5: {bundle:x32}\n");
            text.Append($"  name: b{bundle}\n  size: 4096\n  variant: sd\n  version: 7\n");
        }
        return text.ToString();
    }
}
