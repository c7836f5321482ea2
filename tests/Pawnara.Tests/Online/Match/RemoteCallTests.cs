using Rooms;

namespace PawnaraTests.Online.Match;

/// <summary>
/// A dishonest peer's calls are refused on arrival and logged; the honest clients never move
/// apart and still play the match to its end.
/// </summary>
public sealed class RemoteCallTests
{
    public static TheoryData<string, object[]> Forged => new()
    {
        { "RollDaiOnTapRPC", [(byte)7] },
        { "RollDaiOnTapRPC", [(byte)0] },
        { "RollDaiOnTapRPC", [3] },
        { "RollDaiOnTapRPC", [] },
        { "GotuOnTapRPC", ["7"] },
        { "GotuOnTapRPC", ["01"] },
        { "GotuOnTapRPC", [2] },
        { "PlayerCallBackRPC", [(byte)9] },
        { "TimerOverRPC", [(byte)1] },
        { "PlayTextChatRPC", ["no-such-phrase", 0] },
        { "PlayEmojiRPC", ["no-such-emoji", 0, 0] },
        { "SomeoneElsesRPC", [] },
    };

    [Theory]
    [MemberData(nameof(Forged))]
    public void AForgedCallIsRefusedAndTheHonestClientsPlayOnInStep(string method, object[] args)
    {
        using var match = new OnlineMatch(3, 0, seed: 5);
        var cheat = match[2];
        match.Table.RunFor(4);
        var own = cheat.Room.RoomViews.Single(v => v.IsMine);
        var actor = cheat.Room.LocalPlayer.ActorNumber;
        own.Call(method, CallTarget.Others, args.Select(a => a is 0 ? actor : a).ToArray());

        Assert.True(match.RunUntil(() => match[0].PodiumShown && match[1].PodiumShown, 1500), match.Report());

        foreach (var honest in new[] { match[0], match[1] })
        {
            Assert.Equal(1, honest.RefusedCalls);
            Assert.Contains(honest.Warnings(), w => w.Contains("[HeroScript] refused " + method, StringComparison.Ordinal));
            Assert.Empty(OnlineMatchTests.HonestErrors(honest));
        }
        Assert.Equal(match[0].Trace(), match[1].Trace());
    }

    [Fact]
    public void AnEmojiThatNamesSomeoneElseAsItsSenderIsRefused()
    {
        using var match = new OnlineMatch(3, 0, seed: 6);
        var cheat = match[2];
        match.Table.RunFor(4);
        var target = cheat.Room.RoomViews.First(v => !v.IsMine);
        var framed = match[1].Room.LocalPlayer.ActorNumber;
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

        foreach (var client in match.Table.Clients)
            Assert.Equal(0, client.RefusedCalls);
    }
}
