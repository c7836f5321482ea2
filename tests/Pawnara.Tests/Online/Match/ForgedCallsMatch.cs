using PawnaraTests.Online.Harness;
using Rooms;

namespace PawnaraTests.Online.Match;

/// <summary>
/// One three-player match into which a dishonest peer sends every forged call of the table, all
/// in the same frame of the match's fourth second, the moment each would have met alone. A refused
/// call changes nothing, so every call meets the same state, and the match is played to its end
/// once for the whole table instead of once a call. The room keeps the sender's order, so the
/// k-th refusal each honest client logs is the k-th call's.
/// </summary>
public sealed class ForgedCallsMatch : IDisposable
{
    public static readonly (string Method, object[] Args)[] Calls =
    [
        ("RollDaiOnTapRPC", [(byte)7]),
        ("RollDaiOnTapRPC", [(byte)0]),
        ("RollDaiOnTapRPC", [3]),
        ("RollDaiOnTapRPC", []),
        ("GotuOnTapRPC", ["7"]),
        ("GotuOnTapRPC", ["01"]),
        ("GotuOnTapRPC", [2]),
        ("PlayerCallBackRPC", [(byte)9]),
        ("TimerOverRPC", [(byte)1]),
        ("RollDaiOnTapRPC", [(byte)3]),
        ("GotuOnTapRPC", ["1"]),
        ("TimerOverRPC", [(byte)0]),
        ("PlayTextChatRPC", ["no-such-phrase", 0]),
        ("PlayEmojiRPC", ["no-such-emoji", 0, 0]),
        ("SomeoneElsesRPC", []),
    ];

    private const string Refused = "[HeroScript] refused ";
    private readonly OnlineMatch match = new(3, 0, seed: 5);

    public ForgedCallsMatch()
    {
        var cheat = match[2];
        match.Table.RunFor(4);
        var own = cheat.Room.RoomViews.Single(v => v.IsMine);
        var actor = cheat.Room.LocalPlayer.ActorNumber;
        foreach (var (method, args) in Calls)
            own.Call(method, CallTarget.Others, args.Select(a => a is 0 ? actor : a).ToArray());
        match.Table.RunFor(0.5f);
        RefusedOnArrival = Honest.Select(c => c.RefusedCalls).ToArray();
        RefusalsOnArrival = Honest.Select(Refusals).ToArray();
        ReachedPodium = match.RunUntil(() => match[0].PodiumShown && match[1].PodiumShown, 1500);
        Report = match.Report();
    }

    public GameClient[] Honest => [match[0], match[1]];

    /// <summary>Each honest client's count of refused calls half a second after the forged ones were sent.</summary>
    public int[] RefusedOnArrival { get; }

    /// <summary>Each honest client's refusal warnings by then, in the order they were logged.</summary>
    public string[][] RefusalsOnArrival { get; }

    public bool ReachedPodium { get; }

    public string Report { get; }

    public static int IndexOf(string method, object[] args) =>
        Array.FindIndex(Calls, c => c.Method == method && c.Args.SequenceEqual(args));

    public static string[] Refusals(GameClient client) =>
        client.Warnings().Where(static w => w.StartsWith(Refused, StringComparison.Ordinal)).ToArray();

    /// <summary>Whether a refusal warning is for this method: "[HeroScript] refused {method} from #…".</summary>
    public static bool Names(string refusal, string method) => refusal.StartsWith(Refused + method + " from #", StringComparison.Ordinal);

    public void Dispose() => match.Dispose();
}
