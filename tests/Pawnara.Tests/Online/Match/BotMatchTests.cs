using Pawnara;
using Pawnara.Bots;
using PawnaraTests.Online.Harness;

namespace PawnaraTests.Online.Match;

/// <summary>
/// A lone player searches, the bot service fills the room, and player and bots play the match
/// to its end: the player taps the die whenever its turn comes and leaves its token choices to
/// the clock. The game's own checks must take every bot call, and the bot must see the match end
/// as the game does.
/// </summary>
[RunsInParallel]
public sealed class BotMatchTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void A_lone_player_and_the_bots_that_fill_its_room_play_to_the_podium(int players)
    {
        using var table = new OnlineTable(1, seed: 6);
        var player = table[0];
        player.Coins = 1000;
        using var bots = new BotService(() => table.Network.CreateClient(), table.Network.Clock, 4,
            new BotOptions { Seed = 4, HeroTemplate = HeroScript.TemplateName });
        bots.Start();
        table.Stepped += bots.Tick;
        table.SearchOnline(0, players);
        Assert.True(table.RunUntil(() => player.Started(), 30), "the player starts with the bots");
        var seated = bots.Bots.Where(b => b.State == BotState.Playing).ToList();

        for (var turns = 0; turns < 2000 && !player.PodiumShown; turns++)
        {
            if (!table.RunUntil(() => player.PodiumShown || player.Shows(PlayerProfile.BluePlayer, "m_Arrow"), 600))
                break;
            if (!player.PodiumShown)
                table.Tap(0, PlayerProfile.BluePlayer, "m_Button");
        }

        Assert.True(player.PodiumShown, "the match did not reach the podium: " + string.Join(" | ", player.Trace().TakeLast(12)));
        Assert.Equal(0, player.RefusedCalls);
        Assert.Empty(OnlineMatchTests.HonestErrors(player));
        Assert.True(table.RunUntil(() => seated.All(b => b.MatchesPlayed == 1), 10), "every bot saw the match end");
        Assert.All(seated, b => Assert.Equal(0, b.RefusedCalls));
        Assert.Single(seated.Select(b => b.LastMatch!.Describe()).Distinct());
    }
}
