namespace Praxon.Tests;

/// <summary>
/// The sample without one of its bundles, on the server "Test": there the loading manager gives up on a file in
/// silence, and it is for the scripts to tell the player.
/// </summary>
public sealed class MissingBundleTests : StartupTest
{
    private volatile bool isMissing = true;

    [Theory]
    [InlineData("languages")]
    [InlineData("lumi")]
    public void ThePopupLeadsOnOnceTheBundleIsThere(string bundle)
    {
        TapTitleWithout(bundle);
        isMissing = false;
        Press("Btn_Ok");
        WaitUntil(() => Logged("event EnterMainScene") == 1 && OrviaLoading.loading!.GetLoadingMode() == null);
        Assert.Empty(Errors);
    }

    [Fact]
    public void WithoutItsSoundTheGameSaysSoAndEnds()
    {
        TapTitleWithout("audio");
        Press("Btn_Ok");
        WaitUntil(() => Application.IsQuitting);
        Assert.Empty(Errors);
    }

    private void TapTitleWithout(string bundle)
    {
        Server.Service.Servers = ["Test"];
        Server.Requested += path =>
        {
            if (isMissing && path.Contains($"/{bundle}.")) throw new IOException("The bundle is missing.");
        };
        Launch();
        ReachTitle();
        Press("Background");
        WaitForPopup();
    }
}
