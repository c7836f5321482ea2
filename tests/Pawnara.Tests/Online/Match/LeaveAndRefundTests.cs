using PawnaraTests.Online.Harness;

namespace PawnaraTests.Online.Match;

/// <summary>
/// The ways out of an online match and what each pays back: time spent away counts against the
/// turn clock; idling, a very slow link and the disconnect screen's OK take the player home with
/// the room's fee back once, and nothing once the match is decided.
/// </summary>
[RunsInParallel]
public sealed class LeaveAndRefundTests
{
    private const int Idle = 1;

    [Fact]
    public void AwayLongerThanTheClockTheTimeOutComesTheMomentThePlayerIsBack()
    {
        using var match = new OnlineMatch(2, 0, human: Idle);
        var idle = match[Idle];
        Assert.True(match.RunUntil(() => idle.MyTurnWaitsForRoll && idle.MyClockRunning, 60), match.Report());
        match.Table.RunFor(2);
        idle.AdvanceWallClock(0);

        idle.SetFocus(false);
        match.Table.Silence(idle);
        match.Table.RunFor(10);
        idle.AdvanceWallClock(10);
        match.Table.Wake(idle);
        idle.SetFocus(true);

        Assert.True(idle.MyTimeOut, "the clock was still running after ten seconds away");
        match.Table.RunFor(0.4f);
        Assert.Equal(2, idle.Lives(Pawnara.PlayerProfile.BluePlayer));
    }

    [Fact]
    public void IdlingThirtySecondsOnOnesOwnTurnSendsThePlayerHomeWithTheFeeBackOnce()
    {
        using var match = new OnlineMatch(2, 0, human: Idle);
        var idle = match[Idle];
        Assert.True(match.RunUntil(() => idle.MyTurnWaitsForRoll, 60), match.Report());
        // Every client's clocks, so that no referee calls time on the idle seat before its watch acts.
        foreach (var client in match.Table.Clients)
            client.SetClockLength(100);

        match.Table.RunFor(29.5f);
        Assert.Equal("PW_LudoInGame", idle.Scene);
        Assert.True(match.RunUntil(() => idle.Scene == "PW_MainMenu", 1), match.Report());
        Assert.Equal(OnlineMatch.StartCoins, idle.Coins);
        match.Table.RunFor(3);
        Assert.Equal(OnlineMatch.StartCoins, idle.Coins);
    }

    public enum Way { SlowPing, DisconnectOk }

    /// <summary>Coins after leaving mid-match: the fee the room took comes back, once.</summary>
    [Theory]
    [InlineData(Way.SlowPing)]
    [InlineData(Way.DisconnectOk)]
    public void LeavingMidMatchGivesBackTheRoomsFeeOnce(Way way)
    {
        using var match = new OnlineMatch(2, 0, seed: 2);
        var leaver = match[0];
        Assert.True(match.RunUntil(() => leaver.Trace().Count(l => l.StartsWith("turn ", StringComparison.Ordinal)) >= 3, 60), match.Report());

        Leave(match, leaver, way);

        Assert.True(match.RunUntil(() => leaver.Scene == "PW_MainMenu", 5), match.Report());
        Assert.Equal(OnlineMatch.StartCoins, leaver.Coins);
        match.Table.RunFor(3);
        Assert.Equal(OnlineMatch.StartCoins, leaver.Coins);
    }

    /// <summary>
    /// The connection lost between the deciding move and the podium: the match is decided, so no
    /// disconnect screen, no fee back, and the podium still comes and pays the place's prize.
    /// </summary>
    [Fact]
    public void AConnectionLostOnceTheMatchIsDecidedStillPaysThePrize()
    {
        using var match = new OnlineMatch(2, 0, seed: 2);
        var player = match[0];
        Assert.True(match.RunUntil(() => player.IsGameOver, 3000), match.Report());

        player.Room.Disconnect();

        Assert.True(match.RunUntil(() => player.PodiumShown, 5), match.Report());
        Assert.False(player.Shows("m_PlayerDisconnectScreen"));
        var won = OnlineMatch.StartCoins - OnlineMatch.Fee + OnlineMatchTests.PublicPrize(player, 2);
        Assert.Equal(won, player.Coins);
        match.Table.RunFor(3);
        Assert.Equal(won, player.Coins);
    }

    /// <summary>
    /// The prize, the experience and the win are the profile's from the moment the match is
    /// decided, three seconds before the podium opens: a quit or a crash in those seconds keeps
    /// them, and the podium then shows them without paying twice.
    /// </summary>
    [Fact]
    public void ThePrizeExperienceAndWinAreWrittenTheMomentTheMatchIsDecided()
    {
        using var match = new OnlineMatch(2, 0, seed: 2);
        var xpBefore = match.Table.Clients.Select(c => (int)c.Profile("XP")!).ToArray();
        Assert.True(match.RunUntil(() => match[0].IsGameOver && match[1].IsGameOver, 3000), match.Report());

        foreach (var client in match.Table.Clients)
        {
            Assert.False(client.PodiumShown);
            var won = client.MyPlace == 0;
            Assert.Equal(OnlineMatch.StartCoins - OnlineMatch.Fee + (won ? 950 : 0), client.Coins);
            Assert.True((int)client.Profile("XP")! > xpBefore[client.Index], $"client {client.Index} has no experience yet");
            Assert.Equal(won ? 1 : 0, (int)client.Profile("TotalOnlineWins")!);
        }
        Assert.True(match.RunToPodium(5), match.Report());
        match.Table.RunFor(3);
        foreach (var client in match.Table.Clients)
            Assert.Equal(OnlineMatch.StartCoins - OnlineMatch.Fee + (client.MyPlace == 0 ? 950 : 0), client.Coins);
    }

    [Fact]
    public void ASlowLinkOnThePodiumPaysNothingMoreThanThePrize()
    {
        using var match = new OnlineMatch(2, 0, seed: 2);
        var player = match[0];
        Assert.True(match.RunToPodium(3000), match.Report());
        var paid = player.Coins;
        Assert.Equal(OnlineMatch.StartCoins - OnlineMatch.Fee + OnlineMatchTests.PublicPrize(player, 2), paid);

        player.Link!.Latency = 0.5;
        match.Table.RunFor(5);

        var rateUs = player.MyPlace == 0 ? Sweep.PrizeTable.FirstWinRateUsCoins : 0;
        Assert.Equal(paid + rateUs, player.Coins);
        Assert.True(player.PodiumShown);
    }

    private static void Leave(OnlineMatch match, GameClient leaver, Way way)
    {
        if (way == Way.SlowPing)
        {
            leaver.Link!.Latency = 0.5;
            return;
        }
        leaver.Room.Disconnect();
        Assert.True(match.RunUntil(() => leaver.Shows("m_PlayerDisconnectScreen"), 2), match.Report());
        match.Table.Tap(leaver.Index, "m_PlayerDisconnectScreen", "m_DisconnetOkButton");
    }
}
