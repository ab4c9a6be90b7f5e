/*
 * Makes one bundle's unload throw and checks that another bundle survives the next cleanup. The
 * hill picture is loaded by path and audio is loaded and tagged to be kept.
 */
namespace Praxon.Tests;

/// <summary>The release of bundles by the paths that pulled them in.</summary>
public class PathReleaseTests : SampleGameTest
{
    private const string Hill = "Assets/_Assets/Art/hill.png";

    [Fact]
    public void AFailedUnloadLeavesOtherBundlesCountedAsUsed()
    {
        OrviaLoading.LoadFileAsync(Hill, "Sprite", 1, callBack: null);
        Assert.True(Await(AssetManager.LoadAssetBundle("audio")).success);
        WaitUntil(() => Loading.pathLoadFinished.Contains(Hill));
        AssetManager.SetAssetBundleKeepTag("audio", true);

        QEventHandler1 failing = _ => throw new InvalidOperationException("unload failed");
        AssetBundleInfo.bundleUnLoad += failing;
        try
        {
            Assert.Throws<InvalidOperationException>(() => AssetManager.OrviaAssetUnload("hill", null, false));
        }
        finally
        {
            // The event is static, so a handler left behind would also throw in the cleanup below
            // and in later tests.
            AssetBundleInfo.bundleUnLoad -= failing;
        }

        // The forced mode must be off again despite the exception.
        Assert.False(Loading.unusedForce);
        Await(AssetManager.UnloadUnusedResources());
        Assert.True(AssetManager.GetAssetBundleInfo("audio")!.loaded);
    }
}
