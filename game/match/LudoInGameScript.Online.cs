using Rooms;

namespace Pawnara;

public sealed partial class LudoInGameScript
{
    public const int SlowPingMs = 500;
    public const int LeavePingMs = 800;

    public int iBluePlayerIndex;
    public long lStartMatchTime;

    /// <summary>The waiting room; the match waits behind it until it hands over the start time.</summary>
    public OnLineContainerScript? onLineContainerScript;
    public SceneObject? m_NetworkAlert;
    public Sprite? m_NetworkAlertSprite;
    public SceneObject? m_PlayerDisconnectScreen;
    public Label? lbl_PlayerDisconnectMsg;
    public Button? m_DisconnetOkButton;
    public SceneObject? m_DisplayPrice;
    public SceneObject? m_P2, m_P4;
    public Label? p2_lbl_1stWinnerPrice, p4_lbl_1stWinnerPrice, p4_lbl_2ndWinnerPrice;

    public PW_TextChatScreenScript? textChatScreenScript;
    public Button? m_ChatButton;
    public SceneObject? m_MyEmojiContainer;

    private RoomClient? client;

    /// <summary>The other machines' turn calls in the order they arrived, to refuse those that can never run.</summary>
    public readonly TurnCallLedger Calls = new();

    /// <summary>The chat button and popup live only online; the own-emoji strip shows once the local seat binds.</summary>
    private void ShowOnlineHud()
    {
        var online = PlayerProfile.isOnLineMode;
        m_ChatButton?.Object.SetActive(online);
        textChatScreenScript?.Object.SetActive(online);
        m_MyEmojiContainer?.SetActive(false);
        m_DisplayPrice?.SetActive(false);
        if (m_ChatButton != null)
            m_ChatButton.Clicked += ChatButtonOnTap;
    }

    public void ChatButtonOnTap(SceneObject go)
    {
        PW_GameManager.PlayButtonTap();
        textChatScreenScript?.ShowInfo();
    }

    public bool IsWaitingRoomShown => onLineContainerScript is { Object.ActiveSelf: true };

    /// <summary>Online nothing starts until the waiting room calls <see cref="ReadyForGame"/>; offline the match sets up at once.</summary>
    private void WaitForPlayersOrStart()
    {
        if (!PlayerProfile.isOnLineMode)
        {
            onLineContainerScript?.Object.SetActive(false);
            InitApp();
            return;
        }
        if (m_DisconnetOkButton != null)
            m_DisconnetOkButton.Clicked += DisconnetOkButtonOnTap;
        client = OnlineConnection.Client;
        client.ObjectInstantiated += SpawnHero;
        if (onLineContainerScript == null)
            return;
        onLineContainerScript._Callback = ReadyForGame;
        onLineContainerScript.Object.SetActive(true);
    }

    /// <summary>While the waiting room is up it makes the heroes; a hero that appears with it down is made here.</summary>
    private void SpawnHero(NetworkView view)
    {
        if (!IsWaitingRoomShown)
            HeroScript.Spawn(client!, view);
    }

    private void StopListening()
    {
        if (client != null)
            client.ObjectInstantiated -= SpawnHero;
    }

    /// <summary>
    /// The waiting room's start: the heroes in view-id order give the colours, the board turns so
    /// the local player sits at the bottom-left, and the match loads to the agreed moment.
    /// </summary>
    public void ReadyForGame(long lNetTime)
    {
        m_LoadingScreen?.SetActive(true);
        lStartMatchTime = lNetTime;
        ReportOnlineScreen();
        DisplayWinnerPrice();
        PlayerProfile.arrOfPlayers.Clear();
        PlayerProfile.IsAiMode = false;
        var heroes = SortedHeroes();
        PlayerProfile.dicNetworkPlayers.Clear();
        iBluePlayerIndex = Math.Max(0, heroes.FindIndex(static h => h.isMine));
        SeatHeroes(heroes);
        onLineContainerScript?.Object.SetActive(false);
        InitApp();
        InvokeRepeating(nameof(CheckNetworkDisconnection), 0f, 1f);
    }

    private List<HeroScript> SortedHeroes()
    {
        var heroes = new List<HeroScript>();
        foreach (var hero in PlayerProfile.dicNetworkPlayers.Values)
        {
            if (hero.IsDestroyed || hero.GetComponent<HeroScript>() is not { } script)
                continue;
            heroes.Add(script);
            if (script.networkPlayerInfo.isBot)
                iOnlineBotInMatch++;
        }
        heroes.Sort(static (a, b) => a.View.ViewId.CompareTo(b.View.ViewId));
        return heroes;
    }

    /// <summary>Player j plays colour j with three or four players and colour 2j with two; seat k shows colour (r + k) mod 4.</summary>
    private void SeatHeroes(List<HeroScript> heroes)
    {
        var two = heroes.Count == 2;
        var r = two ? 2 * iBluePlayerIndex : iBluePlayerIndex;
        m_PawnaraBaseArea.LocalRotation += ArtTurn(r);
        for (var k = 0; k < arrPlayers.Length; k++)
        {
            var colour = (r + k) % 4;
            var player = two ? (colour % 2 == 0 ? colour / 2 : -1) : colour;
            if (player < 0 || player >= heroes.Count)
                continue;
            var seat = arrPlayers[k];
            seat.SetNetworkPlayer(heroes[player].Object);
            seat.SetColor(colour == 0, colour == 1, colour == 2, colour == 3);
            PlayerProfile.arrOfPlayers.Add(seat.Object.Name);
        }
    }

    /// <summary>The blue player begins: the seat that shows blue.</summary>
    private int FirstOnlineSeat()
    {
        var index = Players.FindIndex(static s => s.isOnlineBlue);
        return Math.Max(0, index);
    }

    private float SecondsToStart()
    {
        var now = (long)(client?.ServerTime ?? 0);
        return Math.Max(0, lStartMatchTime - now);
    }

    private void ReportOnlineScreen()
    {
        string? name = PlayerProfile.IsFriendMode
            ? PlayerProfile.IsCreateRoom ? "vs_friends_gameplay_created_room" : "vs_friends_gameplay_joined_room"
            : PlayerProfile.iPlayerNeedToJoinOnline switch
            {
                2 => "play_online_gameplay_2player",
                4 => "play_online_gameplay_4player",
                _ => null,
            };
        if (name != null)
            ReportScreen(name);
    }

    /// <summary>
    /// The seat of the member with that actor number leaves the match; nobody else's, whatever
    /// their names. Once the game is over the places stand and a leaver changes nothing.
    /// </summary>
    public void RemodePlayer(int actor)
    {
        if (isGameOver)
            return;
        var seat = Players.FirstOrDefault(p => p._HeroScript != null && p._HeroScript.Actor == actor);
        if (seat == null)
            return;
        PlayerProfile.arrOfPlayerName.Remove(seat.PlayerName);
        RemoveSeat(seat);
        EndIfDecided();
    }

    /// <summary>Once a second: a lost connection shows the disconnect screen with the reason the local seat knows.</summary>
    public void CheckNetworkDisconnection()
    {
        var mine = arrPlayers.Length > 0 ? arrPlayers[0] : null;
        if (ShouldShowDisconnect())
        {
            ShowDisconnect(DisconnectMessage(mine));
            CancelInvoke(nameof(CheckNetworkDisconnection));
        }
        if (mine != null)
            mine.bAppComeFromBg = false;
    }

    /// <summary>A decided match goes on to its podium whatever the connection does.</summary>
    private bool ShouldShowDisconnect() =>
        !isGameOver
        && podiumScreen is not { Object.ActiveSelf: true }
        && client is not { IsConnected: true }
        && !IsWaitingRoomShown
        && m_PlayerDisconnectScreen is not { ActiveSelf: true };

    private static string DisconnectMessage(PlayerScript? mine)
    {
        if (mine != null && mine.iLives <= 0)
            return "Player disconnect.\nYou lost all lives.";
        if (mine is { bAppComeFromBg: true })
            return "Player Disconnected.\nYou spend more time in Background.";
        return "Player Disconnected from Server.";
    }

    /// <summary>The disconnect screen comes up over everything, the loading cover included: a frozen match never lifts it.</summary>
    private void ShowDisconnect(string message)
    {
        m_LoadingScreen?.SetActive(false);
        if (lbl_PlayerDisconnectMsg != null)
            lbl_PlayerDisconnectMsg.Text = message;
        m_PlayerDisconnectScreen?.SetActive(true);
    }

    private void StartPingWatch()
    {
        if (!PlayerProfile.isOnLineMode || m_NetworkAlert == null)
            return;
        m_NetworkAlert.SetActive(false);
        InvokeRepeating(nameof(UpdateNetworkStatus), 1f, 1f);
    }

    /// <summary>A slow link shows the alert; a very slow one takes the player home with the fee back, unless the match is decided.</summary>
    public void UpdateNetworkStatus()
    {
        var ping = client?.RoundTripMs ?? 0;
        if (ping < SlowPingMs)
        {
            m_NetworkAlert?.SetActive(false);
            return;
        }
        if (ping < LeavePingMs)
        {
            m_NetworkAlert?.SetActive(true);
            if (m_NetworkAlertSprite != null)
                m_NetworkAlertSprite.Colour = new Rgba(1f, 0.2f, 0.2f);
            return;
        }
        CancelInvoke(nameof(UpdateNetworkStatus));
        LeaveWithRefund();
    }

    public void DisconnetOkButtonOnTap(SceneObject go)
    {
        PW_GameManager.PlayButtonTap();
        LeaveWithRefund();
    }

    /// <summary>
    /// Leaving a match that is not decided gives back the fee the room took; once the game is over
    /// the fee stays with the room, so a leave after the podium mints nothing.
    /// </summary>
    public void LeaveWithRefund()
    {
        NetworkGameManager.Instance?.LeaveRoom();
        if (!isGameOver)
            PlayerProfile.RefundEntryFee();
        GameTime.Scale = 1;
        Scenes.Load(MainMenuScene.Name);
    }

    /// <summary>The prize panel of an online match; amounts as plain numbers.</summary>
    private void DisplayWinnerPrice()
    {
        DisplayGameModeIcons();
        if (!PlayerProfile.isOnLineMode)
            return;
        m_DisplayPrice?.SetActive(true);
        var fee = PlayerProfile.iBetAmaount;
        var prizes = PrizeLayout(fee);
        if (prizes == null)
            return;
        var (two, first, second) = prizes.Value;
        m_P2?.SetActive(two);
        m_P4?.SetActive(!two);
        SetText(p2_lbl_1stWinnerPrice, first);
        SetText(p4_lbl_1stWinnerPrice, first);
        SetText(p4_lbl_2ndWinnerPrice, second);
    }

    public static (bool Two, int First, int Second)? PrizeLayout(int fee)
    {
        if (!PlayerProfile.IsFriendMode)
            return (PlayerProfile.iPlayerNeedToJoinOnline == 2, PlayerProfile.iWinPrice, fee);
        return PlayerProfile.iPlayerJoinInVsFriend switch
        {
            2 => (true, 2 * fee, 0),
            3 => (false, 2 * fee, fee),
            4 => (false, 3 * fee, fee),
            _ => null,
        };
    }

    private static void SetText(Label? label, int value)
    {
        if (label != null)
            label.Text = PW_Util.DisplayIndianFormet(value);
    }

}
