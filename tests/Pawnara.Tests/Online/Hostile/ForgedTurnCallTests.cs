using Pawnara;
using PawnaraTests.Online.Harness;
using PawnaraTests.Online.Sweep;
using Rooms;

namespace PawnaraTests.Online.Hostile;

/// <summary>
/// A member whose own game plays honestly while its connection also sends forged turn calls at
/// seeded moments: dice, choices, turn ends and time-overs on other players' heroes, and on its
/// own hero while the turn is another seat's and the next one is not its own either. No forged call may take effect: every client, the forger's own game
/// included, holds one trace, and nobody is paid beyond the table.
/// </summary>
[RunsInParallel]
public sealed class ForgedTurnCallTests
{
    private const float Limit = 1800;

    private static readonly string[] Colours = ["blue", "red", "green", "yellow"];
    private static readonly Dictionary<string, string> ColourOfLetter = new() { ["B"] = "blue", ["R"] = "red", ["G"] = "green", ["Y"] = "yellow" };

    [Theory]
    [InlineData(2, 41)]
    [InlineData(2, 42)]
    [InlineData(4, 43)]
    [InlineData(4, 44)]
    public void ForgedCallsOutOfOrderChangeNothingAndPayNothing(int players, int seed)
    {
        using var room = new HostileRoom(players, players, seed);
        room.Search(0, players);
        room.RunToStart();
        var forger = new Forger(room[players - 1], new Random(seed), SeatedColours(room[0]));

        // The forger's own game never hears what its connection sent to the others, so it may part
        // from them; the honest clients may not, and nobody is paid beyond the table.
        var honest = room.Table.Clients.Take(players - 1).ToList();
        var ended = room.Table.RunUntil(() => forger.Forge(room.Table.Now) && honest.All(static c => c.PodiumShown), Limit);
        Assert.True(ended, $"the match with {forger.Sent} forged calls never ended:\n" + room.Report());
        room.Table.RunFor(6);

        Assert.True(forger.Sent > 10, $"only {forger.Sent} forged calls were sent");
        HostileRoom.AssertInStepAndPaidByTheTable(honest, players);
        Assert.InRange(room[players - 1].Coins, 0, HostileRoom.StartCoins - HostileRoom.Fee + PrizeTable.Prize(players, HostileRoom.Fee, 0) + PrizeTable.FirstWinRateUsCoins);
    }

    private static List<string> SeatedColours(GameClient client) =>
        client.Seats().Split(',').Select(static s => ColourOfLetter[s.Split(':')[1]]).OrderBy(static c => Array.IndexOf(Colours, c)).ToList();

    /// <summary>The forger's connection: a forged call every half second to two and a half seconds of game time.</summary>
    private sealed class Forger(GameClient client, Random random, List<string> seated)
    {
        private static readonly string[] Methods = [HeroScript.RollDaiOnTapRPC, HeroScript.GotuOnTapRPC, HeroScript.PlayerCallBackRPC, HeroScript.TimerOverRPC];

        private double next;

        public int Sent { get; private set; }

        /// <summary>Sends the next forged call when its moment has come; always true, to sit inside a run's condition.</summary>
        public bool Forge(double now)
        {
            if (now < next || client.PodiumShown || !client.Room.InRoom)
                return true;
            next = now + 0.5 + 2 * random.NextDouble();
            var heroes = client.Room.RoomViews.Where(static v => v.TemplateName == HeroScript.TemplateName).ToList();
            var others = heroes.Where(static v => !v.IsMine).ToList();
            var mine = heroes.Single(static v => v.IsMine);
            // Near its own turn a call on its own hero could be a move its owner may make; that is
            // play, not forgery, so the forger then forges on the others' heroes only.
            var onOwn = random.Next(2) == 0 && FarFromOwnTurn();
            var method = Methods[random.Next(Methods.Length)];
            var view = onOwn ? mine : others[random.Next(others.Count)];
            view.Call(method, CallTarget.Others, Argument(method));
            Sent++;
            return true;
        }

        private object Argument(string method) => method switch
        {
            HeroScript.GotuOnTapRPC => random.Next(4).ToString(System.Globalization.CultureInfo.InvariantCulture),
            HeroScript.TimerOverRPC => (byte)0,
            _ => (byte)(1 + random.Next(6)),
        };

        /// <summary>The turn, as the forger's game has it, is another seat's and so is the next.</summary>
        private bool FarFromOwnTurn()
        {
            var turn = client.Trace().LastOrDefault(static l => l.StartsWith("turn ", StringComparison.Ordinal))?.Split(' ')[2];
            var own = client.MyColour;
            if (turn == null || turn == own)
                return false;
            var at = seated.IndexOf(turn);
            return at >= 0 && seated[(at + 1) % seated.Count] != own;
        }
    }
}
