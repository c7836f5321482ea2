using PawnaraTests.Online.Harness;

namespace PawnaraTests.Online.Match;

/// <summary>
/// The ways out of an online match and what each pays back: time spent away counts against the
/// turn clock; idling, a very slow link and the disconnect screen's OK take the player home with
/// the room's fee back once, and nothing once the match is decided.
/// </summary>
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
        idle.SetMyClockLength(100);

        match.Table.RunFor(29.5f);
        Assert.Equal("PW_LudoInGame", idle.Scene);
        Assert.True(match.RunUntil(() => idle.Scene == "PW_MainMenu", 1), match.Report());
        Assert.Equal(OnlineMatch.StartCoins, idle.Coins);
        match.Table.RunFor(3);
        Assert.Equal(OnlineMatch.StartCoins, idle.Coins);
    }

    public enum Way { SlowPing, DisconnectOk }

    /// <summary>Coins after leaving: the fee back mid-match; once the match is decided, neither the fee nor (the podium not reached) a prize.</summary>
    [Theory]
    [InlineData(Way.SlowPing, false, OnlineMatch.StartCoins)]
    [InlineData(Way.DisconnectOk, false, OnlineMatch.StartCoins)]
    [InlineData(Way.DisconnectOk, true, OnlineMatch.StartCoins - OnlineMatch.Fee)]
    public void LeavingGivesBackTheRoomsFeeOnceAndNothingOnceTheMatchIsDecided(Way way, bool decided, int coins)
    {
        using var match = new OnlineMatch(2, 0, seed: 2);
        var leaver = match[0];
        Func<bool> moment = decided ? () => leaver.IsGameOver : () => leaver.Trace().Count(l => l.StartsWith("turn ", StringComparison.Ordinal)) >= 3;
        Assert.True(match.RunUntil(moment, decided ? 3000 : 60), match.Report());

        Leave(match, leaver, way);

        Assert.True(match.RunUntil(() => leaver.Scene == "PW_MainMenu", 5), match.Report());
        Assert.Equal(coins, leaver.Coins);
        match.Table.RunFor(3);
        Assert.Equal(coins, leaver.Coins);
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

        Assert.Equal(paid, player.Coins);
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
