/*
 * Lets one client of a match send calls the others must refuse, then checks the refusal count, the
 * logged reason and that the honest traces stay equal. The forged-call rows only read what the
 * shared fixture recorded, so the match behind them is played once. The other tests each play a
 * three-seat match of their own, with seat 2 as the sender and seats 0 and 1 as the honest
 * clients.
 */
using Rooms;

namespace PawnaraTests.Online.Match;

/// <summary>
/// A dishonest peer's calls are refused on arrival and logged, malformed ones and well-formed ones
/// out of turn alike (a die, a choice with no die, a time-over while another seat plays); the
/// honest clients never move apart, nothing waits for them, and the match plays to its end. The
/// table of forged calls shares one match (<see cref="ForgedCallsMatch"/>).
/// </summary>
[RunsInParallel]
public sealed class RemoteCallTests : IClassFixture<ForgedCallsMatch>
{
    private readonly ForgedCallsMatch forged;

    public RemoteCallTests(ForgedCallsMatch forged) => this.forged = forged;

    public static TheoryData<string, object[]> Forged()
    {
        var data = new TheoryData<string, object[]>();
        // The argument array goes in as one value, so a row has two parameters however many
        // arguments the call takes.
        foreach (var (method, args) in ForgedCallsMatch.Calls)
            data.Add(method, args);
        return data;
    }

    [Theory]
    [MemberData(nameof(Forged))]
    public void AForgedCallIsRefusedAndTheHonestClientsPlayOnInStep(string method, object[] args)
    {
        // A row carries only the method and its arguments; this position in Calls finds the
        // matching entry in the refusal lists.
        var call = ForgedCallsMatch.IndexOf(method, args);
        var honest = forged.Honest;
        for (var i = 0; i < honest.Length; i++)
        {
            // One refusal per forged call keeps the lists aligned with Calls, so a missing or
            // doubled refusal fails every row and not just its own.
            Assert.Equal(ForgedCallsMatch.Calls.Length, forged.RefusedOnArrival[i]);
            Assert.True(ForgedCallsMatch.Names(forged.RefusalsOnArrival[i][call], method), forged.RefusalsOnArrival[i][call]);
        }

        Assert.True(forged.ReachedPodium, forged.Report);

        foreach (var client in honest)
        {
            // The count after the match equals the count on arrival, so nothing in the later
            // honest play was refused.
            Assert.Equal(ForgedCallsMatch.Calls.Length, client.RefusedCalls);
            Assert.True(ForgedCallsMatch.Names(ForgedCallsMatch.Refusals(client)[call], method));
            // A forged call must be turned away on arrival, not queued for replay and dropped from
            // there.
            Assert.DoesNotContain(client.Warnings(), w => w.Contains("[ReplayQueue] dropped", StringComparison.Ordinal));
            Assert.Empty(OnlineMatchTests.HonestErrors(client));
        }
        Assert.Equal(honest[0].Trace(), honest[1].Trace());
    }

    public enum Moment { CheatAwaitsItsChoice, GameOver }

    /// <summary>A die the cheat's own turn cannot take, or any die once the match is decided, is refused the moment it arrives.</summary>
    [Theory]
    [InlineData(Moment.CheatAwaitsItsChoice, "waits for a choice")]
    [InlineData(Moment.GameOver, "the match is over")]
    public void ADieThatCanNeverRunIsRefusedOnArrival(Moment moment, string reason)
    {
        using var match = new OnlineMatch(3, 0, seed: 5);
        var cheat = match[2];
        var colour = cheat.MyColour;
        // Both honest clients must have reached the moment before the die is sent, or one of them
        // could judge it in an earlier state.
        Func<bool> reached = moment == Moment.GameOver
            ? () => match[0].IsGameOver && match[1].IsGameOver
            : () => match[0].AwaitsChoice(colour) && match[1].AwaitsChoice(colour);
        Assert.True(match.RunUntil(reached, 1500), match.Report());

        cheat.Room.RoomViews.Single(v => v.IsMine).Call("RollDaiOnTapRPC", CallTarget.Others, (byte)2);
        // The wait is kept to a tenth of a second so that only a refusal made on arrival is
        // counted.
        match.Table.RunFor(0.1f);

        var honest = new[] { match[0], match[1] };
        foreach (var client in honest)
        {
            Assert.Equal(1, client.RefusedCalls);
            Assert.Contains(client.Warnings(), w => w.Contains("[HeroScript] refused RollDaiOnTapRPC", StringComparison.Ordinal) && w.Contains(reason, StringComparison.Ordinal));
        }
        // Waits for the honest pair only; the sender's own podium is not part of the check.
        Assert.True(match.RunUntil(() => match[0].PodiumShown && match[1].PodiumShown, 1500), match.Report());
        Assert.Equal(match[0].Trace(), match[1].Trace());
        // Still one refusal each, so the rejected die did not cause later calls to be refused.
        foreach (var client in honest)
            Assert.Equal(1, client.RefusedCalls);
    }

    [Fact]
    public void AnEmojiThatNamesSomeoneElseAsItsSenderIsRefused()
    {
        using var match = new OnlineMatch(3, 0, seed: 6);
        var cheat = match[2];
        match.Table.RunFor(4);
        var target = cheat.Room.RoomViews.First(v => !v.IsMine);
        var framed = match[1].Room.LocalPlayer.ActorNumber;
        // The call goes out on another player's hero and gives client 1's actor number as the
        // sender, though client 2 makes it. The test below sends the same call with the caller's
        // own number and is accepted, so that argument decides the outcome.
        target.Call("PlayEmojiRPC", CallTarget.All, "01", framed, target.Owner!.ActorNumber);
        match.Table.RunFor(1);

        Assert.Equal(1, match[0].RefusedCalls);
        Assert.Equal(1, match[1].RefusedCalls);
    }

    [Fact]
    public void AnEmojiThrownAtAnotherPlayerTravelsOnTheTargetsHeroAndShowsEverywhere()
    {
        using var match = new OnlineMatch(3, 0, seed: 6);
        var thrower = match[2];
        match.Table.RunFor(4);
        var target = thrower.Room.RoomViews.First(v => !v.IsMine);
        target.Call("PlayEmojiRPC", CallTarget.All, "01", thrower.Room.LocalPlayer.ActorNumber, target.Owner!.ActorNumber);
        match.Table.RunFor(1);

        // CallTarget.All includes the thrower, so its own count is checked along with the others.
        foreach (var client in match.Table.Clients)
            Assert.Equal(0, client.RefusedCalls);
    }
}
