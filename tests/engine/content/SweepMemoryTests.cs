namespace Ludo.Tests;

[Collection(nameof(MeasuresTheHeap))]
public class SweepMemoryTests : WorldTest
{
    [Fact]
    public void ASweepPacksWhatSurvivesAndGivesTheEmptiedHeapBack()
    {
        // Some 40 MB in the oldest generation, then one array in twenty left alive all through it.
        var arrays = Enumerable.Range(0, 400_000).Select(_ => new byte[100]).ToArray();
        GC.Collect();
        GC.Collect();
        for (var i = 0; i < arrays.Length; i++)
        {
            if (i % 20 != 0) arrays[i] = null!;
        }
        // As the collections beside the frames do: the dead are freed and the living stay where they are.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
        var strewn = GC.GetGCMemoryInfo().TotalCommittedBytes;

        var sweep = Resources.UnloadUnusedAssets();
        WaitUntil(() => sweep.IsDone);
        Assert.InRange(GC.GetGCMemoryInfo().TotalCommittedBytes, 0, strewn / 2);
        GC.KeepAlive(arrays);
    }
}
