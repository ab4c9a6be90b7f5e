using System.Runtime.CompilerServices;
using Ludo.UI;
namespace Praxon.Playthroughs;

/// <summary>What the title and the home screen load goes when they close, not when the game ends.</summary>
public sealed class HomeReleaseTests : SteppedGame
{
    [Fact]
    public void TheTitleAndALeftHomeLetGoOfWhatOnlyTheyDrew()
    {
        PlayUntil(() => GameObject.Find("Ui_GameMain/Welcome")?.ActiveInHierarchy == true);
        var cover = PictureOf<Image>(image =>
            image.Sprite?.Texture?.Name.StartsWith("cover_", StringComparison.Ordinal) == true ? image.Sprite : null);
        GoHome();
        var backdrop = PictureOf<SpriteRenderer>(renderer => renderer.Sprite);
        Visit("Cards");
        GoHome();
        Play(10);
        Assert.True(IsAlive(backdrop), "The home screen lost its backdrop while shown.");

        Visit("Story");
        Play(10);
        Assert.False(IsAlive(backdrop), "The bakery's backdrop outlived the home screen.");
        Assert.False(IsAlive(cover), "The title's cover outlived the title.");
    }

    // Not inlined, so that no reference to the picture is left in the test's own frame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Texture2D> PictureOf<T>(Func<T, Sprite?> sprite) where T : Component =>
        new(SceneManager.Roots.SelectMany(root => root.GameObject.GetComponentsInChildren<T>())
            .Select(sprite).OfType<Sprite>().Select(found => found.Texture).OfType<Texture2D>().First());

    private static bool IsAlive(WeakReference<Texture2D> picture)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return picture.TryGetTarget(out var texture) && !texture.IsDestroyed;
    }
}
