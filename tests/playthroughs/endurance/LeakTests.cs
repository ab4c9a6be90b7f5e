using Praxon.Tests;
using Xunit.Abstractions;

namespace Praxon.Playthroughs;

/// <summary>Plays the same round again and again, and compares what the game holds early and late.</summary>
public sealed class LeakTests(ITestOutputHelper output) : SteppedGame
{
    // Fewer than the short form's rounds, so that one thing lost in each round shows.
    private const int Slack = 4;

    // The framework's buffer pools fill and are trimmed as they like.
    private const int ManagedSlack = 8 << 20, LuaSlack = 16 << 10;

    [Fact]
    public void RoundsOfHomeEpisodeWardrobeAndResetLeaveNothingBehind()
    {
        GoHome();
        var before = FootprintAfter(Soak.Count(brief: 2, full: 10));
        var after = FootprintAfter(Soak.Count(brief: 6, full: 90));

        // Glyphs are kept for good, and the role screen shows other words each time.
        var grown = after.GrowthSince(before)
            .Where(kind => kind.Value > Slack && StaticState.Assemblies.Contains(kind.Key.Assembly))
            .Where(kind => kind.Key.Name != "Glyph").ToList();
        Assert.Multiple(
            () => Assert.Empty(grown),
            () => Assert.InRange(after.ManagedBytes, 0, before.ManagedBytes + ManagedSlack),
            () => Assert.InRange(after.LuaBytes, 0, before.LuaBytes + LuaSlack),
            () => Assert.InRange(after.DeviceTextures, 0, before.DeviceTextures + Slack),
            () => Assert.InRange(after.Threads, 0, before.Threads + Slack),
            () => Assert.InRange(after.Handles, 0, before.Handles + Slack));
    }

    private Footprint FootprintAfter(int rounds)
    {
        for (var round = 0; round < rounds; round++) PlayRound();
        var resident = Environment.WorkingSet >> 20;
        var footprint = Footprint.Of(this);
        output.WriteLine($"After {rounds} more rounds: {resident} MB resident; {footprint}");
        return footprint;
    }

    private void PlayRound()
    {
        ReadEpisode();
        TryOnDresses();
        foreach (var page in (string[])["Cards", "Lists", "Chat", "Settings"])
        {
            Visit(page);
            if (page == "Chat") PlayUntil(() => ScriptTest.Lua<string>("return ChatRoom.Enter().state") == "Online");
            Play(20);
            Look();
            GoHome();
        }

        PlayUntil(() => Place == "Main" && IsAtRest, () => TryTap("Home/Btn_Title"));
        Look();
        GoHome();
        // Until Lumi has said her greeting and the music has faded in.
        Play(300);
        Look();
    }
}
