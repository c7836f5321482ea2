using Rooms;

namespace Pawnara;

public sealed partial class HeroScript
{
    public const string RollDaiOnTapRPC = nameof(RollDaiOnTapRPC);
    public const string GotuOnTapRPC = nameof(GotuOnTapRPC);
    public const string PlayerCallBackRPC = nameof(PlayerCallBackRPC);
    public const string TimerOverRPC = nameof(TimerOverRPC);
    public const string PlayTextChatRPC = nameof(PlayTextChatRPC);
    public const string PlayEmojiRPC = nameof(PlayEmojiRPC);

    /// <summary>Calls that arrived and were refused; a test reads it, a player never sees it.</summary>
    public int iRefusedCalls;

    /// <summary>Checks a call and hands it to its slot; a slot still empty drops it.</summary>
    public void Receive(RemoteCall call)
    {
        if (call.Method == PlayEmojiRPC)
        {
            ReceiveEmoji(call);
            return;
        }
        if (call.Method == TimerOverRPC)
        {
            ReceiveTimeOver(call);
            return;
        }
        if (!RemoteCallCheck.FromOwner(call))
        {
            Refuse(call, "the sender does not own this hero");
            return;
        }
        if (!Route(call))
            Refuse(call, "its arguments are not what the call carries");
    }

    /// <summary>
    /// The turn calls reach the ledger in the room's order, the owner's own echo included, and
    /// only what it takes goes on to the seat.
    /// </summary>
    private bool Route(RemoteCall call)
    {
        switch (call.Method)
        {
            case RollDaiOnTapRPC when RemoteCallCheck.TryDie(call.Args, out var die):
                if (InTurnOrder(call, (ledger, seat) => ledger.RefuseRoll(seat, die)))
                    _CallbackRollDaiOn?.Invoke(die);
                return true;
            case GotuOnTapRPC when RemoteCallCheck.TryToken(call.Args, out var token):
                if (InTurnOrder(call, (ledger, seat) => ledger.RefuseChoice(seat, token)))
                    ChooseToken((string)call.Args[0]);
                return true;
            case PlayerCallBackRPC when RemoteCallCheck.TryTurnEnd(call.Args, out var last):
                if (InTurnOrder(call, static (ledger, seat) => ledger.RefuseTurnEnd(seat)))
                    _PlayerCallBackRPC?.Invoke(last);
                return true;
            case PlayTextChatRPC when RemoteCallCheck.TryChat(call, out var phrase):
                _PlayTextChatCallBackRPC?.Invoke(phrase, call.SenderActor);
                return true;
            default:
                return false;
        }
    }

    private void ChooseToken(string name)
    {
        _CallbackGotuOn_0?.Invoke(name);
        _CallbackGotuOn_1?.Invoke(name);
        _CallbackGotuOn_2?.Invoke(name);
        _CallbackGotuOn_3?.Invoke(name);
    }

    /// <summary>
    /// A turn call must fit the room's order so far; one that does not is refused here, on every
    /// client alike. Before the seat binds, its empty slot drops it.
    /// </summary>
    private bool InTurnOrder(RemoteCall call, Func<TurnCallLedger, PlayerScript, string?> refusal)
    {
        if (playerScript == null || LudoInGameScript.Instance is not { } driver)
            return true;
        if (refusal(driver.Calls, playerScript) is not { } why)
            return true;
        Refuse(call, why);
        return false;
    }

    /// <summary>
    /// A time-over comes from the seat's owner, or from the room's referee for a seat that has
    /// gone silent; the ledger tells which may count, and what it did to the seat.
    /// </summary>
    private void ReceiveTimeOver(RemoteCall call)
    {
        if (!RemoteCallCheck.TryTimeOver(call.Args, out var mark))
        {
            Refuse(call, "its arguments are not what the call carries");
            return;
        }
        if (playerScript == null || LudoInGameScript.Instance is not { } driver)
            return;
        var result = driver.Calls.TimeOver(playerScript, call.SenderActor, mark, client?.CurrentRoom, out var why);
        if (result == TurnCallLedger.TimeOverResult.Refused)
            Refuse(call, why ?? "it does not fit the order");
        else
            _CallbackTimeOver?.Invoke((int)result);
    }

    /// <summary>
    /// An emoji thrown at another player travels on the target's hero, so its sender is any member;
    /// it must name itself truly, and the hero it travels on must be the target's (or the sender's own).
    /// </summary>
    private void ReceiveEmoji(RemoteCall call)
    {
        if (!RemoteCallCheck.TryEmoji(call, IsMember, out var emoji, out var target) || target != Actor && call.SenderActor != Actor)
        {
            Refuse(call, "not an emoji of a member at this hero");
            return;
        }
        _PlayEmojiCallBackRPC?.Invoke(emoji, call.SenderActor, target);
    }

    private bool IsMember(int actor) => client?.CurrentRoom?.Players.ContainsKey(actor) == true;

    private void Refuse(RemoteCall call, string why)
    {
        iRefusedCalls++;
        Log.Warning($"[HeroScript] refused {call.Method} from #{call.SenderActor} on the hero of #{Actor}: {why}.");
    }

    /// <summary>Sends one of the match's calls through this hero; false when there is no room to send it to.</summary>
    public bool Send(string method, CallTarget target, params object[] args) => View.Call(method, target, args);

    /// <summary>The owner left: its seat leaves the ledger now and the board when it reaches the same point.</summary>
    public void OnPlayerLeftRoom(Player other)
    {
        if (other.ActorNumber != Actor || playerScript == null)
            return;
        playerScript.LeftInOrder(other.ActorNumber);
    }

    public void OnPlayerPropertiesChanged(Player target, IReadOnlyDictionary<string, object> changed)
    {
        if (target.ActorNumber != Actor)
            return;
        if (playerScript != null && LudoInGameScript.Instance is { } driver)
            driver.Calls.LivesSaid(playerScript, NetworkGameManager.Instance.playeLive(target));
        _CallPlayerPropertiesChanged?.Invoke(target);
    }

    /// <summary>
    /// Once per match scene: the match freezes where it stands and the disconnect screen takes over.
    /// A match already decided needs no connection to finish: its podium still comes and pays
    /// what was won, and the result stays the one the match gave.
    /// </summary>
    public void OnDisconnected(Rooms.Transport.DisconnectCause cause)
    {
        if (PlayerProfile.isDisconnet)
            return;
        PlayerProfile.isDisconnet = true;
        if (LudoInGameScript.Instance is { isGameOver: true })
            return;
        PlayerProfile.round_result = "network_drop";
        GameTime.Scale = 0;
        var driver = LudoInGameScript.Instance;
        if (driver != null && !driver.IsWaitingRoomShown)
            driver.CheckNetworkDisconnection();
        NetworkGameManager.Instance?.LeaveRoom();
    }
}
