using Quorvex.Analytics;
using Rooms;

namespace Pawnara;

/// <summary>
/// Seating, the countdown and the synchronized start. Both calls travel on the waiting room's
/// scene view through the room's one ordered stream and come from its speaker alone; every
/// client acts on them, its own included, only when they arrive, and decides the start from what
/// that stream has told it. The rules are <see cref="WaitingRoomOrder"/>'s.
/// </summary>
public sealed partial class OnLineContainerScript
{
    public const string HideButtonCall = "HideButtonRPC";
    public const string StartCall = "TimeOverAndStartGameRPC";

    /// <summary>Seconds from the closing of the room to the start.</summary>
    public const int StartDelay = 5;

    /// <summary>The latest start a peer may name, in seconds ahead of the server clock.</summary>
    public const int LatestStart = 6;

    /// <summary>How long past its own countdown the speaker waits for the echo of its start call before it gives up.</summary>
    public const float StartMargin = 3f;

    /// <summary>
    /// How long past its own countdown another member waits for the speaker's start call: the
    /// speaker's countdown may have begun a little later, and a closing restarts it at five seconds.
    /// </summary>
    public const float SpeakerGrace = StartDelay + StartMargin;

    /// <summary>This client's countdown has run out; only the speaker's start call, or its absence, ends the search now.</summary>
    private bool isCountdownOver;

    /// <summary>This client, as the speaker, has sent its start call; it waits for the room's echo.</summary>
    private bool isStartSent;

    private static readonly string[][] Colours = [[], [], ["B", "G"], ["B", "R", "G"], ["B", "R", "G", "Y"]];

    public void UpdateTimer()
    {
        CancelInvoke(nameof(UpdateTimer));
        if (IsEnded)
            return;
        lbl_Timer.Text = TimeInString();
        var t = fPlayerFindInTime;
        if (t <= 5 && !isSendHideButtonRPC && (PlayerProfile.dicNetworkPlayers.Count == PlayerProfile.iPlayerNeedToJoinOnline || PlayerProfile.IsFriendMode) && WaitingRoomOrder.Speaks(Client))
            CloseAndCall();
        else if (t > 0)
            Invoke(nameof(UpdateTimer), fUpdateTimerDelay);
        else
            EndCountdown();
        fPlayerFindInTime -= fUpdateTimerDelay;
        if (!PlayerProfile.IsFriendMode && !isFindiangAI && fPlayerFindInTime is >= 9 and <= 10)
            ConnectToAI();
    }

    public string TimeInString()
    {
        var s = (int)fPlayerFindInTime;
        if (s < 0)
            s = 0;
        return (s / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    private void CloseAndCall()
    {
        isSendHideButtonRPC = true;
        CloseRoom();
        m_GoButton.Object.SetActive(false);
        sceneView?.Call(HideButtonCall, CallTarget.All);
    }

    private void EndCountdown()
    {
        if (!everConnected)
        {
            GiveUpConnecting();
            return;
        }
        isCountdownOver = true;
        if (WaitingRoomOrder.Speaks(Client))
        {
            SendStart();
            return;
        }
        CancelInvoke(nameof(NoStartCame));
        Invoke(nameof(NoStartCame), SpeakerGrace);
    }

    /// <summary>
    /// The room closes before the start call goes out, in the same stream: a join lands before the
    /// call, and every member counts it, or it is refused and the joiner searches on.
    /// </summary>
    private void SendStart()
    {
        if (isStartSent || isSendGameStartRPC)
            return;
        isStartSent = true;
        CloseRoom();
        var start = (long)Client.ServerTime + StartDelay;
        sceneView?.Call(StartCall, CallTarget.All, start, PlayerProfile.iPlayerNeedToJoinOnline);
        CancelInvoke(nameof(NoStartCame));
        Invoke(nameof(NoStartCame), StartMargin);
    }

    /// <summary>
    /// No start call came: the speaker's link failed, or the speaker stays silent. This player
    /// leaves the room, so the others learn it in the room's order, and is charged nothing.
    /// </summary>
    public void NoStartCame()
    {
        if (IsEnded || isSendGameStartRPC)
            return;
        NetworkGameManager.Instance.LeaveRoom();
        ShowTimeOut();
    }

    public void GoButtonTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        CancelInvoke(nameof(UpdateTimer));
        m_RoomCodeContainer.SetActive(false);
        CloseAndCall();
    }

    private void OnWaitingRoomCall(RemoteCall call)
    {
        if (!IsActiveAndEnabled || IsEnded)
            return;
        if (!WaitingRoomOrder.FromSpeaker(call, Client.CurrentRoom))
            Log.Warning($"[OnLineContainerScript] Dropped call {call.Method} from #{call.SenderActor}, who does not speak for the room.");
        else if (call.Method == HideButtonCall)
            HideButtonRPC();
        else if (call.Method == StartCall && call.Args is [long start, int players])
            TimeOverAndStartGameRPC(start, players);
        else
            Log.Warning($"[OnLineContainerScript] Dropped call {call.Method} from #{call.SenderActor}.");
    }

    public void HideButtonRPC()
    {
        if (PlayerProfile.Coins < iBetValues)
        {
            LeaveShortOfCoins();
            return;
        }
        isSendHideButtonRPC = true;
        isCountdownOver = false;
        CancelInvoke(nameof(NoStartCame));
        m_GoButton.Object.SetActive(false);
        iWaitingIndex = 0;
        CancelInvoke(nameof(UpdateWaiting));
        Invoke(nameof(UpdateWaiting), 0.5f);
        lbl_Waiting.Object.SetActive(true);
        // The searching text stands where "Starting Game" does: once the start is on, it gives way.
        m_MatchingContainer.SetActive(false);
        fPlayerFindInTime = StartDelay;
        SetPlayerColor();
        m_TimerBg.SetActive(true);
        CancelInvoke(nameof(UpdateTimer));
        Invoke(nameof(UpdateTimer), fUpdateTimerDelay);
        lbl_Timer.Text = TimeInString();
        CloseRoom();
        m_RoomCodeContainer.SetActive(false);
    }

    /// <summary>
    /// The first start call of the room's stream decides for every member alike. Its time comes
    /// from a peer, so it is held to the next few seconds of the server clock.
    /// </summary>
    public void TimeOverAndStartGameRPC(long lNetTime, int iPlrToJoinOnline)
    {
        if (isSendGameStartRPC)
            return;
        isSendGameStartRPC = true;
        CancelInvoke(nameof(NoStartCame));
        var room = Client.CurrentRoom;
        var starts = room != null && WaitingRoomOrder.Starts(room, PlayerProfile.dicNetworkPlayers, PlayerProfile.iPlayerNeedToJoinOnline, PlayerProfile.IsFriendMode, PlayerProfile.Coins >= iBetValues);
        if (starts)
            StartMatch(room!, ClampStart(lNetTime));
        else if (PlayerProfile.Coins < iBetValues)
            LeaveShortOfCoins();
        else
            ShowTimeOut();
    }

    public long ClampStart(long lNetTime)
    {
        var now = Client.ServerTime;
        return Math.Clamp(lNetTime, (long)Math.Ceiling(now), (long)Math.Floor(now + LatestStart));
    }

    private void StartMatch(Room room, long start)
    {
        isStarted = true;
        CancelInvoke(nameof(UpdateTimer));
        PlayerProfile.iPlayerJoinInVsFriend = room.PlayerCount;
        if (PlayerProfile.ChargeEntryFee(iBetValues))
            ReportFee();
        Client.BackgroundTimeout = 15;
        PlayerProfile.round_Id = room.Name;
        _Callback?.Invoke(start);
    }

    private void ReportFee()
    {
        var count = PlayerProfile.round_type switch
        {
            "play_online" => PlayerProfile.iPlayerNeedToJoinOnline.ToString(CultureInfo.InvariantCulture),
            "vs_friends" => PlayerProfile.iPlayerJoinInVsFriend.ToString(CultureInfo.InvariantCulture),
            _ => null,
        };
        var category = count == null ? "" : "play_online_" + count + "_player";
        GameAnalyticsEventTracker.LogEconomy(EventParameterMapping.APP_NAME, "Screen", "gameplay", "sink", "gameplay", category, "", "", "coin", "", iBetValues, 0, 0);
    }

    private void ShowTimeOut()
    {
        insufficientCoinGem?.Object.SetActive(false);
        CloseRoom();
        EndWith("Time Out", "No players could be found. Please try again.");
    }

    private void LeaveShortOfCoins()
    {
        isEnded = true;
        CancelInvoke(nameof(UpdateTimer));
        NetworkGameManager.Instance.LeaveRoom();
        if (insufficientCoinGem == null)
            return;
        insufficientCoinGem.Object.SetActive(true);
        insufficientCoinGem.ShowAlert("Alert", "Not enough coins to play in this room!", "QUIT", null, true, true);
    }

    /// <summary>A leaver's hero goes; a speaker who leaves before the start hands the start to the next member in join order.</summary>
    private void OnMemberLeft(Player player)
    {
        if (!IsActiveAndEnabled || isStarted)
            return;
        if (PlayerProfile.dicNetworkPlayers.Remove(player.ActorNumber, out var hero))
            hero.Destroy();
        PlayerProfile.isUpdateNetworkPlayerList = true;
        if (isCountdownOver && !IsEnded && WaitingRoomOrder.Speaks(Client))
            SendStart();
    }

    public void UpdateNetworkPlayerUI()
    {
        PlayerProfile.isUpdateNetworkPlayerList = false;
        PlayerProfile.PlayerIndex = 0;
        var others = 0;
        var need = PlayerProfile.iPlayerNeedToJoinOnline;
        foreach (var hero in PlayerProfile.dicNetworkPlayers.Values)
        {
            var script = hero.GetComponent<HeroScript>();
            var slot = script is { isMine: true } ? 0 : need == 2 ? 1 : Math.Min(3, 1 + others++);
            hero.SetParent(m_Pos[slot], false);
            hero.LocalPosition = System.Numerics.Vector3.Zero;
            hero.LocalScale = System.Numerics.Vector3.One;
            m_FindingPlayer[slot].SetActive(false);
            PlayerProfile.PlayerIndex++;
        }
        for (var i = PlayerProfile.PlayerIndex; i < need; i++)
            m_FindingPlayer[i].SetActive(true);
        var full = PlayerProfile.PlayerIndex == need;
        m_MatchingContainer.SetActive(!full && !lbl_Waiting.Object.ActiveSelf);
        m_BackButton.Object.SetActive(!full);
        if (full && !isSendHideButtonRPC)
            fPlayerFindInTime = StartDelay;
        m_GoButton.Object.SetActive(PlayerProfile.IsFriendMode && PlayerProfile.IsCreateRoom && PlayerProfile.PlayerIndex > 1 && !isSendHideButtonRPC);
    }

    /// <summary>Colours by ascending view id, which every client knows alike, so each member gets the same colour everywhere.</summary>
    public void SetPlayerColor()
    {
        var heroes = PlayerProfile.dicNetworkPlayers.Values
            .Select(h => h.GetComponent<HeroScript>())
            .OfType<HeroScript>()
            .OrderBy(h => h.ViewId)
            .ToList();
        var colours = heroes.Count < Colours.Length ? Colours[heroes.Count] : [];
        for (var i = 0; i < colours.Length; i++)
            heroes[i].SetAvatatColor(colours[i]);
        for (var i = heroes.Count; i < 4; i++)
            m_FindingPlayer[i].SetActive(false);
    }
}
