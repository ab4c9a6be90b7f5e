/*
 * Plays a start in which the permission is first denied and then allowed, confirms the download of
 * the expansion file, and launches again to reach the home screen.
 */
using Praxon.Tests;

namespace Praxon.Playthroughs;

/// <summary>The sample as an app whose resources are in an expansion file.</summary>
public sealed class ExpansionTests() : Playthrough(SampleGameTest.PackedWithExpansion)
{
    private static readonly (int, int) Allow = (100, 312), Deny = (100, 208);

    [Fact]
    public void RefusedThenGrantedTheFileIsDownloadedAndARestartPlaysTheGame()
    {
        Options = ["--phone", "--scene", "ObbDownloader"];
        Launch();
        foreach (var answer in new[] { Deny, Allow })
        {
            WaitForPopup();
            ClickUntil(PopupOnly, "phone: Permission");
            ClickUntil(answer, () => SeesPanel());
        }
        ClickUntil(PopupOk, "檔案寫入...End");
        Assert.Empty(Player.Faults);

        LaunchPastIntro();
        TapThroughToHome();
        Assert.Empty(Player.Faults);
        // Requests spans both launches, so a single .obb in it means that the restart didn't fetch
        // the file again.
        Assert.Single(Requests, path => path.EndsWith(".obb"));
    }
}
