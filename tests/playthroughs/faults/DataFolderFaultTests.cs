namespace Praxon.Playthroughs;

/// <summary>A data folder that takes nothing. File modes would not stop a superuser, so other means are used.</summary>
public sealed class DataFolderFaultTests : FaultPlaythrough
{
    [Fact]
    public void AFolderThatCannotBeWrittenGivesErrorsAndThePopup()
    {
        // Nobody can make a file in this one.
        Data = "/proc";
        LaunchPastIntro();
        Player.WaitForLine("Can Not Create Directory For");
        WaitForPopup();

        Assert.Equal(0, Player.Quit());
        Player.WaitForLine("[Error] The preferences were not saved");
        Assert.Equal(0, Printed("\"11002\""));
        Assert.DoesNotContain(Player.Lines, line => line.StartsWith("[Exception]") || line.Contains("Exception!!"));
    }

    [Fact]
    public void AFullDiskFailsTheDownloadAndTheRetrySucceedsOnceThereIsRoom()
    {
        // Every write to this device finds no space left.
        var download = Path.Combine(Directory.CreateDirectory(Cache).FullName, "audio.1.velvi");
        File.CreateSymbolicLink(download + ".tmp", "/dev/full");
        Launch();
        Player.WaitForLine("LoadingFail");
        WaitForPopup();
        Assert.False(File.Exists(download));
        Assert.Equal(0, Printed(Title));

        File.Delete(download + ".tmp");
        RetryUntil(Home);
        AssertCacheIsSound();
    }
}
