using Pawnara.Bots;

namespace Bots.Tests;

public class BotFillTests
{
    [Theory]
    [InlineData(4, 1, 500)]
    [InlineData(2, 0, 50)]
    public void BotsFillARoomOpenedToBotsOneByOneBeforeItsSearchEnds(int need, int variant, int fee)
    {
        var table = new BotTable(bots: 6);
        var player = table.Player(need, variant, fee);

        table.Until(() => player.Client.CurrentRoom?.PlayerCount == need, WaitingRoomStandIn.SearchSeconds);
        var filledAt = table.Now;
        // Half a second more lets the last bot's messages reach the player before its properties
        // are read.
        table.Until(() => table.Now > filledAt + 0.5, 1);

        var room = player.Client.CurrentRoom!;
        Assert.True(player.OpenedToBotsAt > 0, "no bot may come before the room is opened to bots");
        Assert.All(player.Arrivals, at => Assert.True(at > player.OpenedToBotsAt));
        Assert.True(player.Arrivals[^1] - player.OpenedToBotsAt < 9, "the room must fill before its search ends");
        // Pairs each arrival with the next one. With need 2 a single bot comes, so there are no
        // gaps and the check below passes on an empty sequence.
        var gaps = player.Arrivals.Zip(player.Arrivals.Skip(1), (a, b) => b - a);
        // Arrivals are stamped only when a frame is stepped, so a measured gap may fall short of
        // the real one by up to one frame.
        Assert.All(gaps, gap => Assert.True(gap >= table.Service.Options.SearchEveryMin - BotTable.Frame, $"bots came {gap:0.00} s apart"));
        foreach (var member in room.Players.Values.Where(p => !p.IsLocal))
        {
            var published = member.CustomProperties;
            Assert.Equal(true, published[BotWire.IsBot]);
            Assert.Equal(3, published[BotWire.Lives]);
            Assert.Equal(fee, published[BotWire.Bet]);
            Assert.Equal(BotWire.Prize(fee, need), published[BotWire.WinPrice]);
            Assert.Contains((string)published[BotWire.Name], table.Service.Catalogue.Names);
            Assert.Contains((string)published[BotWire.Avatar], table.Service.Catalogue.Avatars);
            var pack = table.Service.Catalogue.Packs.Single(p => p.Id == (string)published[BotWire.PackId]);
            Assert.Contains((int)published[BotWire.SkinId], pack.Skins);
            Assert.IsType<int>(published[BotWire.Level]);
            Assert.True((int)published[BotWire.Coins] >= fee);
        }
    }

    [Fact]
    public void ARoomNotOpenedToBotsGetsNone()
    {
        var table = new BotTable(bots: 4);
        var player = table.Player(4, 1, 100);
        table.Until(() => player.Client.InRoom, 5);

        table.Until(() => table.Now > 9, 10);

        Assert.Equal(1, player.Client.CurrentRoom!.PlayerCount);
    }

    [Fact]
    public void BotsLeaveWhenTheLastHumanLeaves()
    {
        var table = new BotTable(bots: 4);
        var player = table.Player(4, 1, 100);
        // Three members mean that at least two bots are seated beside the player when it leaves.
        table.Until(() => player.Client.CurrentRoom?.PlayerCount >= 3, WaitingRoomStandIn.SearchSeconds);

        player.Client.LeaveRoom();
        table.Until(() => table.Service.Bots.All(b => b.State == BotState.Idle), 2);
    }
}
