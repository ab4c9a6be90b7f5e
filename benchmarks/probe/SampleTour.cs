namespace Praxon.Playthroughs;

/// <summary>
/// A first run of the sample: the intro, the title, the downloads, home, and all that its menu offers.
/// </summary>
internal sealed class SampleTour(string app, string data) : SteppedGame(app, data)
{
    private const int Glance = 30;

    public void Take()
    {
        Play();
        GoHome();
        Play(4 * Glance);

        ReadEpisode();
        TryOnDresses();
        Browse("Cards", new Vector2(-400, 0));
        Browse("Lists", new Vector2(0, 200));
        Browse("Chat", new Vector2(0, -100));
        Browse("Settings", Vector2.Zero);
    }

    private void Browse(string page, Vector2 swipe)
    {
        Visit(page);
        Play(Glance);
        Drag(Screen.Size / 2, swipe, frames: 6);
        Play(Glance);
        GoHome();
    }
}
