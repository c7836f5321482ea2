using System.Globalization;
using System.Numerics;
using Rooms;
using Rooms.Transport;

namespace Pawnara.Bots;

/// <summary>
/// One bot: a room client of its own that enters a room opened to bots, publishes the player
/// properties a client does, makes its hero, follows the waiting room's calls to the start and
/// then plays its seat by the match rules and the bots' choice, with a client's timings, keeping
/// the whole match in step from the room's calls. It leaves when the match ends or no human is
/// left in the room.
/// </summary>
public sealed class Bot
{
    private readonly BotService service;
    private readonly Random random;
    private readonly PriorityQueue<(int Generation, Action Run), double> due = new();
    private readonly Dictionary<int, NetworkView> heroes = [];
    private readonly Dictionary<int, int> colourOf = [];
    private readonly NetworkView sceneView;
    private int generation;
    private int turnChain;
    private int hideCount;
    private bool startSeen;
    private DieCounters counters = new();
    private NetworkView? hero;

    internal Bot(BotService service, RoomClient client, Random random)
    {
        this.service = service;
        this.random = random;
        Client = client;
        sceneView = client.RegisterSceneView(BotWire.WaitingRoomViewId);
        sceneView.CallReceived += OnWaitingRoomCall;
        client.Connected += () => client.JoinLobby(new Lobby(BotWire.LobbyName, LobbyType.SqlFilter));
        client.JoinedLobby += () => State = State == BotState.Connecting ? BotState.Idle : State;
        client.JoinedRoom += OnJoinedRoom;
        client.JoinRandomFailed += _ => JoinFailed();
        client.JoinRoomFailed += _ => JoinFailed();
        client.MemberLeft += OnMemberLeft;
        client.ObjectOrdered += OnObjectOrdered;
        client.PlayerPropertiesChanged += OnPlayerPropertiesChanged;
        client.Disconnected += OnDisconnected;
    }

    public RoomClient Client { get; }

    public BotState State { get; private set; }

    public BotProfile? Profile { get; private set; }

    /// <summary>The match as this bot sees it; none before the start.</summary>
    public BotMatch? Match { get; private set; }

    /// <summary>The last match this bot played to its end, kept after it left the room.</summary>
    public BotMatch? LastMatch { get; private set; }

    /// <summary>The colour this bot plays, -1 outside a match.</summary>
    public int Colour { get; private set; } = -1;

    /// <summary>Calls that did not fit the match as this bot sees it: a move out of turn, a token that may not move.</summary>
    public int RefusedCalls { get; private set; }

    /// <summary>Matches this bot played to their end.</summary>
    public int MatchesPlayed { get; private set; }

    public string? RoomName => Client.CurrentRoom?.Name;

    private BotOptions Options => service.Options;

    private double Now => service.Now;

    public void Connect()
    {
        State = BotState.Connecting;
        if (!Client.Connect(Options.AppId, Options.GameVersion))
            State = BotState.Offline;
    }

    /// <summary>Looks for any room opened to bots with a free place.</summary>
    internal bool Search()
    {
        if (State != BotState.Idle)
            return false;
        Publish(fee: 0, players: 0);
        var lobby = new Lobby(BotWire.LobbyName, LobbyType.SqlFilter);
        if (!Client.JoinRandomRoom(0, BotWire.OpenToBotsFilter, lobby))
            return false;
        State = BotState.Joining;
        return true;
    }

    /// <summary>Follows other bots into a room the service knows still has places, and knows the terms of.</summary>
    internal bool JoinByName(string room, int fee, int players)
    {
        if (State != BotState.Idle)
            return false;
        Publish(fee, players);
        if (!Client.JoinRoom(room))
            return false;
        State = BotState.Joining;
        return true;
    }

    /// <summary>
    /// A client publishes its table before it joins, so the room sees it with the member. A bot
    /// that searched does not know the fee yet and puts it right once it is in.
    /// </summary>
    private void Publish(int fee, int players)
    {
        Profile = service.Catalogue.Draw(random, fee);
        Client.LocalPlayer.SetCustomProperties(PlayerProperties(Profile, fee, players));
    }

    /// <summary>Handles what arrived and runs what has come due; called by the service's loop.</summary>
    internal void Tick()
    {
        Client.Dispatch();
        while (due.TryPeek(out var next, out var at) && at <= Now)
        {
            due.Dequeue();
            if (next.Generation == generation)
                next.Run();
        }
    }

    internal void Stop()
    {
        generation++;
        Client.Disconnect();
    }

    private void After(double seconds, Action run) => due.Enqueue((generation, run), Now + Math.Max(0, seconds));

    private double Between(double min, double max) => min + random.NextDouble() * (max - min);

    private void JoinFailed()
    {
        if (State == BotState.Joining)
            State = BotState.Idle;
        service.SearchEnded(this);
    }

    private void OnDisconnected(DisconnectCause cause)
    {
        Forget();
        State = BotState.Offline;
        service.SearchEnded(this);
        service.Dropped(this);
    }

    private void OnJoinedRoom()
    {
        service.SearchEnded(this);
        var room = Client.CurrentRoom!;
        if (Property(room, BotWire.OpenToBots) != 1 || !HumansIn(room))
        {
            Leave();
            return;
        }
        State = BotState.Waiting;
        PutTermsRight(room);
        hero = Client.Instantiate(Options.HeroTemplate, Vector3.Zero, Quaternion.Identity, 0);
        var joined = generation;
        After(Options.WaitLimit, () =>
        {
            if (State == BotState.Waiting && joined == generation)
                Leave();
        });
        service.Entered(this, room);
    }

    private void PutTermsRight(Room room)
    {
        var need = Property(room, BotWire.PlayersWanted);
        var fee = Property(room, BotWire.Fee);
        var mine = Client.LocalPlayer.CustomProperties;
        if (mine.TryGetValue(BotWire.Bet, out var bet) && bet is int published && published == fee
            && mine.TryGetValue(BotWire.WinPrice, out var prize) && prize is int paid && paid == BotWire.Prize(fee, need))
            return;
        var changes = new Dictionary<string, object> { [BotWire.Bet] = fee, [BotWire.WinPrice] = BotWire.Prize(fee, need) };
        if (Profile!.Coins < fee)
        {
            Profile = Profile with { Coins = Profile.Coins + fee };
            changes[BotWire.Coins] = Profile.Coins;
        }
        Client.LocalPlayer.SetCustomProperties(changes);
    }

    /// <summary>The table a client publishes before it joins, with the room's fee and the prize it pays.</summary>
    public static Dictionary<string, object> PlayerProperties(BotProfile profile, int fee, int players) => new()
    {
        [BotWire.Lives] = BotWire.StartLives,
        [BotWire.Name] = profile.Name,
        [BotWire.Avatar] = profile.Avatar,
        [BotWire.Level] = profile.Level,
        [BotWire.PackId] = profile.PackId,
        [BotWire.SkinId] = profile.SkinId,
        [BotWire.Coins] = profile.Coins,
        [BotWire.Gems] = profile.Gems,
        [BotWire.Bet] = fee,
        [BotWire.WinPrice] = BotWire.Prize(fee, players),
        [BotWire.IsBot] = true,
    };

    /// <summary>A hero counts once its creation has its place in the room's order, this bot's own as well, as a client counts it.</summary>
    private void OnObjectOrdered(NetworkView view)
    {
        if (view.TemplateName != Options.HeroTemplate || view.Owner == null)
            return;
        heroes[view.Owner.ActorNumber] = view;
        view.CallReceived += OnHeroCall;
    }

    private void OnMemberLeft(Player player)
    {
        heroes.Remove(player.ActorNumber);
        if (Match != null && colourOf.TryGetValue(player.ActorNumber, out var colour))
            SeatLeft(colour);
        if (Client.CurrentRoom is { } room && !HumansIn(room))
            Leave();
    }

    private bool HumansIn(Room room) =>
        !Options.LeaveWithoutHumans || room.Players.Values.Any(p => !p.IsLocal && !IsBotMember(p));

    private static bool IsBotMember(Player player) =>
        player.CustomProperties.TryGetValue(BotWire.IsBot, out var flag) && flag is true;

    private static int Property(Room room, string key) =>
        room.CustomProperties.TryGetValue(key, out var value) && value is int number ? number : 0;

    private void Leave()
    {
        Client.LeaveRoom();
        Forget();
        State = Client.IsConnected ? BotState.Idle : BotState.Offline;
    }

    private void Forget()
    {
        generation++;
        foreach (var view in heroes.Values)
            view.CallReceived -= OnHeroCall;
        heroes.Clear();
        colourOf.Clear();
        startSeen = false;
        hideCount = 0;
        hero = null;
        Match = null;
        Colour = -1;
    }

    private void OnWaitingRoomCall(RemoteCall call)
    {
        if (State != BotState.Waiting)
            return;
        if (call.Method == BotWire.HideButtonRPC)
            HideButton();
        else if (call.Method == BotWire.TimeOverAndStartGameRPC && call.Args is [long start, int _])
            StartCall(start);
    }

    /// <summary>The room closed: a client counts its last five seconds down again, each time, and then names a start.</summary>
    private void HideButton()
    {
        var mark = ++hideCount;
        After(BotTimings.StartCountdown, () =>
        {
            if (mark != hideCount || startSeen || State != BotState.Waiting)
                return;
            var start = (long)Client.ServerTime + BotTimings.StartDelay;
            var need = Property(Client.CurrentRoom!, BotWire.PlayersWanted);
            sceneView.Call(BotWire.TimeOverAndStartGameRPC, CallTarget.All, start, need);
        });
    }

    /// <summary>The room's first start call decides for every member alike: a full room starts, any other times out.</summary>
    private void StartCall(long start)
    {
        if (startSeen)
            return;
        startSeen = true;
        var room = Client.CurrentRoom!;
        var need = Property(room, BotWire.PlayersWanted);
        if (room.PlayerCount != need || heroes.Count != need)
        {
            Leave();
            return;
        }
        Begin(room, ClampStart(start));
    }

    private long ClampStart(long start)
    {
        var now = Client.ServerTime;
        return Math.Clamp(start, (long)Math.Ceiling(now), (long)Math.Floor(now + BotTimings.LatestStart));
    }

    /// <summary>
    /// Colours by ascending view id, as every client gives them: with two players blue and green,
    /// else blue, red, green, yellow in that order. The blue seat begins.
    /// </summary>
    private void Begin(Room room, long start)
    {
        var sorted = heroes.OrderBy(h => h.Value.ViewId).ToList();
        for (var j = 0; j < sorted.Count; j++)
            colourOf[sorted[j].Key] = sorted.Count == 2 ? 2 * j : j;
        Colour = colourOf[Client.LocalPlayer.ActorNumber];
        var variant = Property(room, BotWire.Variant);
        Match = new BotMatch(variant, [.. colourOf.Values]);
        counters = new DieCounters();
        State = BotState.Playing;
        var wait = Math.Max(0, start - Math.Floor(Client.ServerTime)) + (variant == 2 ? BotTimings.SpreadWalk : 0);
        StartTurnIn(wait, newTurn: true);
    }

    private void StartTurnIn(double seconds, bool newTurn)
    {
        var chain = ++turnChain;
        After(seconds, () => TurnBegins(chain, newTurn));
    }

    private void TurnBegins(int chain, bool newTurn)
    {
        if (chain != turnChain || Match is not { Phase: TurnPhase.Rolling } match || match.Current != Colour)
            return;
        if (newTurn)
            counters.NewTurn();
        After(BotTimings.RollWait, () => Roll(chain));
    }

    private void Roll(int chain)
    {
        if (chain != turnChain || Match is not { } match || !match.Rolled(Colour, counters.Roll(random, match.TokensInBase(Colour), false)))
            return;
        // Turn calls travel uncached, as the game's do: the room is closed by now, and a capped cache would stall the match.
        hero!.Call(BotWire.RollDaiOnTapRPC, CallTarget.Others, (byte)match.Die);
        After(BotTimings.DieAnimation, () => DieShown(chain));
    }

    private void DieShown(int chain)
    {
        if (chain != turnChain || Match is not { } match)
            return;
        if (match.LastAutoMove is { } only)
            After(BotTimings.MoveWait + BotTimings.MoveTime(only), () => Reported(chain, only));
        else if (match.Phase == TurnPhase.Choosing)
            After(Between(BotTimings.ChoiceWaitMin, BotTimings.ChoiceWaitMax), () => Choose(chain));
        else
            After(BotTimings.NoMoveWait, () => EndTurn(chain));
    }

    private void Choose(int chain)
    {
        if (chain != turnChain || Match is not { } match)
            return;
        var token = BotChoice.Choose(match.Board, Colour, match.Movable, match.Die, random);
        After(BotTimings.MoveWait, () =>
        {
            if (chain != turnChain || match.Choose(Colour, token) is not { } move)
                return;
            hero!.Call(BotWire.GotuOnTapRPC, CallTarget.Others, token.ToString(CultureInfo.InvariantCulture));
            After(BotTimings.MoveTime(move), () => Reported(chain, move));
        });
    }

    /// <summary>The token's report to its seat: a finished seat or a move with no reward ends the turn, else the seat rolls again.</summary>
    private void Reported(int chain, MoveResult move)
    {
        if (chain != turnChain)
            return;
        if (move.RollsAgain)
            TurnBegins(chain, newTurn: false);
        else
            EndTurn(chain);
    }

    private void EndTurn(int chain)
    {
        if (chain == turnChain && Match != null)
            hero!.Call(BotWire.PlayerCallBackRPC, CallTarget.All, (byte)Match.Die);
    }

    /// <summary>A call on a member's hero, from that member only, replayed into the match.</summary>
    /// <summary>
    /// A call on a member's hero, from that member only, replayed into the match; a time-over may
    /// also come from the room's referee, for a seat gone silent.
    /// </summary>
    private void OnHeroCall(RemoteCall call)
    {
        if (Match is not { } match || call.View.Owner is not { } owner || !colourOf.TryGetValue(owner.ActorNumber, out var seat))
            return;
        if (call.Method == BotWire.TimerOverRPC)
        {
            if (!TimedOut(match, seat, owner.ActorNumber, call))
                RefusedCalls++;
            return;
        }
        if (call.SenderActor == owner.ActorNumber && !Replay(match, seat, call))
            RefusedCalls++;
    }

    /// <summary>
    /// A time-over as the game's clients judge it: the owner's (mark 0) before its roll, or the
    /// referee's naming the decision it waited on. The seat sends no turn end after it, so the turn
    /// ends here at once.
    /// </summary>
    private bool TimedOut(BotMatch match, int seat, int owner, RemoteCall call)
    {
        if (call.Args is not [byte mark])
            return false;
        var allowed = mark == 0
            ? call.SenderActor == owner && match.Phase == TurnPhase.Rolling
            : call.SenderActor == Referee(owner) && mark == match.Decisions % 255 + 1;
        if (!allowed)
            return false;
        switch (match.TimeOver(seat, out var move))
        {
            case TimeOverOutcome.LostRoll:
                return TurnEnded(match, seat);
            case TimeOverOutcome.OutOfLives:
                AfterTakenOut(match, held: true);
                return true;
            case TimeOverOutcome.Chose:
                if (move is { RollsAgain: false })
                    TurnEnded(match, seat);
                return true;
            default:
                return false;
        }
    }

    private int Referee(int owner) =>
        Client.CurrentRoom is { } room ? MatchRules.Referee(room.Players.Select(static p => (p.Key, IsBotMember(p.Value))), owner) : -1;

    /// <summary>A member's published lives count for its seat, as the game's clients count them.</summary>
    private void OnPlayerPropertiesChanged(Player player, IReadOnlyDictionary<string, object> changed)
    {
        if (Match is { } match && colourOf.TryGetValue(player.ActorNumber, out var seat) && changed.TryGetValue(BotWire.Lives, out var lives) && lives is int count)
            match.LivesSaid(seat, count);
    }

    private bool Replay(BotMatch match, int seat, RemoteCall call)
    {
        switch (call.Method)
        {
            case BotWire.RollDaiOnTapRPC when call.Args is [byte die] && die is >= 1 and <= 6:
                return match.Rolled(seat, die);
            case BotWire.GotuOnTapRPC when call.Args is [string name] && int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var token):
                return match.Choose(seat, token) != null;
            case BotWire.PlayerCallBackRPC when call.Args is [byte]:
                return TurnEnded(match, seat);
            default:
                return false;
        }
    }

    /// <summary>A client replays a turn's end as it arrives, so the next turn starts one hand-over later.</summary>
    private bool TurnEnded(BotMatch match, int seat)
    {
        if (!match.EndTurn(seat))
            return false;
        if (match.IsOver)
            MatchOver();
        else
            StartTurnIn(BotTimings.HandOver, newTurn: true);
        return true;
    }

    private void SeatLeft(int colour)
    {
        if (Match is not { } match)
            return;
        AfterTakenOut(match, match.Remove(colour));
    }

    private void AfterTakenOut(BotMatch match, bool held)
    {
        if (match.IsOver)
            MatchOver();
        else if (held)
            StartTurnIn(BotTimings.HandOver, newTurn: true);
    }

    private void MatchOver()
    {
        turnChain++;
        MatchesPlayed++;
        LastMatch = Match;
        After(Between(Options.LeaveAfterEndMin, Options.LeaveAfterEndMax), Leave);
    }
}
