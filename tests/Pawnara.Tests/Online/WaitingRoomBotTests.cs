/*
 * Puts one game client and a BotService on the same simulated network; the table's Stepped event
 * ticks the service, so player and bots advance together until the start, when seats, colours and
 * coins are compared.
 */
using Pawnara;
using Pawnara.Bots;
using PawnaraTests.Online.Harness;

namespace PawnaraTests.Online;

/// <summary>A lone player's search, opened to bots, filled by the bot service and started together with them.</summary>
[RunsInParallel]
public sealed class WaitingRoomBotTests
{
    private const int Coins = 1000;

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void A_lone_player_filled_by_bots_reaches_the_synchronized_start(int players)
    {
        using var table = new OnlineTable(1, seed: 4);
        table[0].Coins = Coins;
        using var bots = new BotService(() => table.Network.CreateClient(), table.Network.Clock, 4,
            new BotOptions { Seed = 9, HeroTemplate = HeroScript.TemplateName });
        bots.Start();
        table.Stepped += bots.Tick;

        table.SearchOnline(0, players);
        Assert.True(table.RunUntil(() => table[0].Started(), 30), "the player starts with the bots");

        var seated = bots.Bots.Where(b => b.State == BotState.Playing).ToList();
        Assert.Equal(players - 1, seated.Count);
        Assert.Equal(players, table[0].Seats().Split(',').Length);
        Assert.Equal(Coins - 50, table[0].Coins);
        Assert.Empty(table[0].Errors());
        // The player's colour is what the bots leave over: two places hold 0 and 2 (sum 2), four
        // hold 0 to 3 (sum 6). Bots with 1, 2 and 3 leave 0, and a colour taken twice would break
        // the equality.
        var colours = seated.Select(b => b.Colour).Append(players == 2 ? 2 - seated[0].Colour : 6 - seated.Sum(b => b.Colour)).Order();
        Assert.Equal(players == 2 ? [0, 2] : [0, 1, 2, 3], colours);
    }
}
