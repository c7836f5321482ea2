using Rooms;
using Rooms.Transport;

namespace Pawnara;

/// <summary>
/// The waiting room of the match scene: it connects to the room service, finds or opens a room,
/// seats the members' heroes, counts down, and hands the agreed start time to the match driver.
/// This part holds its fields, its lifetime and the connection; matchmaking and the start are
/// in the other two parts of the class.
/// </summary>
public sealed partial class OnLineContainerScript : SceneBehaviour
{
    public const string ObjectName = "OnLineContainer";
    public const string AppId = "pawnara";
    /// <summary>
    /// Members exchange the hide-button and start calls on this view id, so each client has to
    /// register the same number.
    /// </summary>
    public const int WaitingRoomViewId = 1;

    /// <summary>How long the waiting room keeps trying to reach the room service before it says so.</summary>
    public const float ConnectGiveUpSeconds = 20f;
    private const float FirstRetryDelay = 0.5f;
    private const float LongestRetryDelay = 4f;

    private static readonly string[] Matching = ["", ".", "..", "...", "....", "....."];
    /// <summary>
    /// Six equal texts: UpdateWaiting cycles through them without a visible change.
    /// </summary>
    private static readonly string[] Waiting = Enumerable.Repeat("Starting Game", 6).ToArray();

    public int iBetValues;
    public Button m_CoinButton = null!;
    public Label lbl_CoinsCount = null!;
    public PW_StoreScreenScript? storeScreenScript;
    public PW_InsufficientCoinGem? insufficientCoinGem;
    public SceneObject m_EntaryCoinBase = null!;
    public Label lbl_WinValue = null!;
    public Sprite m_GameModeIcon = null!;
    public SceneObject m_RoomCodeContainer = null!;
    public Label lbl_RoomCode = null!;
    public Button m_ShareButton = null!;
    public Label lbl_Copied = null!;
    public SceneObject m_MatchingContainer = null!;
    public Label lbl_Matching = null!;
    public SkeletonAnimator? m_My_Skeleton;
    public Sprite spr_My_Avatar = null!;
    public Label lbl_My_Name = null!;
    public SceneObject[] m_Pos = [];
    public SceneObject[] m_FindingPlayer = [];
    public Button m_BackButton = null!;
    public Button m_GoButton = null!;
    public SceneObject m_TimeOutScreen = null!;
    public Label lbl_TimeOutHeader = null!;
    public Label lbl_TimeOutMsg = null!;

    /// <summary>The time-out screen's picture: an hourglass for a search that ran out, a warning for an error.</summary>
    public Sprite? spr_TimeOutIcon;
    public Button m_OkButton = null!;
    public Label lbl_Waiting = null!;
    public SceneObject m_TimerBg = null!;
    public Label lbl_Timer = null!;
    public DisconnectedScript? disconnectedScript;

    /// <summary>
    /// Remembers that the search is open to bots. It gives a newly created public room C0 = 1, and
    /// makes OnJoinedRoom mark a room that was joined after the switch.
    /// </summary>
    public bool isFindiangAI;
    public string sRoomCode = "";
    /// <summary>
    /// Receives the start time in whole seconds of the server clock, already clamped by ClampStart,
    /// after the entry fee has been handled.
    /// </summary>
    public Action<long>? _Callback;
    /// <summary>
    /// Set both when this client sends the hide-button call and when it receives one. It stops
    /// UpdateTimer from closing the room again and UpdateNetworkPlayerUI from resetting the
    /// countdown.
    /// </summary>
    public bool isSendHideButtonRPC;
    /// <summary>
    /// Set by the first start call to arrive; later ones are ignored, and NoStartCame does nothing
    /// once it is set.
    /// </summary>
    public bool isSendGameStartRPC;
    public int iMatchingIndex;
    public int iWaitingIndex;
    public float fPlayerFindInTime = 20f;
    /// <summary>
    /// Serves as both the wait between ticks and the amount taken off the countdown, which keeps
    /// fPlayerFindInTime in real seconds.
    /// </summary>
    public float fUpdateTimerDelay = 0.2f;
    /// <summary>
    /// One-shot latch: OnFrame clears it at the first attempt, and later attempts come from
    /// RetryConnect with its delays instead of on each frame.
    /// </summary>
    public bool ConnectInUpdate = true;
    public bool AutoConnect = true;

    private NetworkView? sceneView;
    private int connectAttempts;
    private float connectingSince;
    /// <summary>
    /// Decides what a lost connection means: retry quietly while false, show the disconnected
    /// dialog once true. SendStart also reads it to tell an unreachable server from an empty room.
    /// </summary>
    private bool everConnected;
    private bool isStarted;
    private bool isEnded;

    private static RoomClient Client => OnlineConnection.Client;

    /// <summary>The search is over one way or another: started, timed out, failed or left.</summary>
    public bool IsEnded => isEnded || isStarted;

    /// <summary>
    /// Unlike IsEnded, this stays false when the search timed out, failed or was left.
    /// </summary>
    public bool HasStartedMatch => isStarted;

    protected override void OnEnabled()
    {
        lbl_Waiting.Object.SetActive(false);
        m_GoButton.Object.SetActive(false);
        isSendHideButtonRPC = false;
        isSendGameStartRPC = false;
        isCountdownOver = false;
        isStartSent = false;
        iMatchingIndex = 0;
        if (Client.InLobby)
            OnJoinedLobby();
        lbl_Matching.Text = Matching[0];
        m_TimerBg.SetActive(false);
        Invoke(nameof(UpdateMatching), 0.2f);
        Client.BackgroundTimeout = PlayerProfile.IsFriendMode ? 300 : 15;
        fPlayerFindInTime = PlayerProfile.IsFriendMode ? 300 : 20;
        CancelInvoke(nameof(UpdateTimer));
        Invoke(nameof(UpdateTimer), 0f);
    }

    protected override void OnStart()
    {
        UpdateCoins();
        m_GameModeIcon.Object.SetActive(false);
        m_EntaryCoinBase.SetActive(false);
        m_RoomCodeContainer.SetActive(false);
        lbl_Copied.Object.SetActive(false);
        PlayerProfile.round_start_type = "match_making";
        PlayerProfile.round_type = PlayerProfile.IsFriendMode ? "vs_friends" : "play_online";
        ReportScreen();
        lbl_My_Name.Text = PlayerProfile.PlayerName ?? "";
        GetAvataAndSetAvatar();
        InitAvatar();
        BindButtons();
        ShowSlots();
        var now = DateTime.Now;
        // Seconds since local midnight: 14:05:09 gives 50400 + 300 + 9 = 50709. The value falls
        // back to zero at midnight.
        PlayerProfile.lTimeNeededStartPVPMatch = now.Hour * 3600 + now.Minute * 60 + now.Second;
        Listen(true);
        sceneView = Client.RegisterSceneView(WaitingRoomViewId);
        sceneView.CallReceived += OnWaitingRoomCall;
    }

    protected override void OnDestroyed()
    {
        Listen(false);
        // The view is null if OnStart never ran. With the connection closed, the method stops
        // before it reads Client.
        if (sceneView == null || !OnlineConnection.IsOpen)
            return;
        sceneView.CallReceived -= OnWaitingRoomCall;
        Client.UnregisterSceneView(sceneView);
    }

    protected override void OnFrame()
    {
        if (ConnectInUpdate && AutoConnect && Client.State == ClientState.Disconnected)
        {
            ConnectInUpdate = false;
            // Taken once, at the first attempt, so the give-up window covers all retries together.
            connectingSince = GameTime.RealSinceStart;
            Connect();
        }
        // A flag rather than a direct call, so several joins or leaves within one frame cause a
        // single redraw. UpdateNetworkPlayerUI clears it.
        if (PlayerProfile.isUpdateNetworkPlayerList)
            UpdateNetworkPlayerUI();
    }

    public void UpdateCoins() => lbl_CoinsCount.Text = PW_Util.DisplayIndianFormet(PlayerProfile.Coins);

    private void Connect()
    {
        // Counted before connecting, because RetryConnect shifts by connectAttempts - 1 and needs
        // a count of at least one.
        connectAttempts++;
        Client.Connect(AppId, GameConfig.PSVersion);
    }

    /// <summary>
    /// One attempt may meet a busy or restarting server; the waiting room tries again, each wait
    /// twice the last, until <see cref="ConnectGiveUpSeconds"/> have passed, then says so plainly.
    /// </summary>
    private void RetryConnect()
    {
        if (IsEnded)
            return;
        // Attempts 1 to 4 wait 0.5, 1, 2 and 4 seconds; from the fifth on, 0.5 * 16 = 8 is cut to
        // 4. Limiting the shift to 4 keeps it from overflowing however many attempts are made.
        var delay = Math.Min(LongestRetryDelay, FirstRetryDelay * (1 << Math.Min(connectAttempts - 1, 4)));
        // The coming wait is included, so no retry is scheduled beyond the limit: at 17 seconds
        // with a 4 second delay, 21 exceeds 20 and it gives up at once.
        if (GameTime.RealSinceStart - connectingSince + delay > ConnectGiveUpSeconds)
        {
            GiveUpConnecting();
            return;
        }
        Invoke(nameof(RetryNow), delay);
    }

    /// <summary>
    /// Reached when the retries run out, or from SendStart when the countdown ends without a
    /// connection ever having been made.
    /// </summary>
    private void GiveUpConnecting()
    {
        CancelInvoke(nameof(RetryNow));
        if (Client.State != ClientState.Disconnected)
            Client.Disconnect();
        EndWith("No Connection", "The game server cannot be reached. Check your connection and try again.");
    }

    private void RetryNow()
    {
        // Checked again because the player may have left, or the client's state changed, during
        // the delay.
        if (!IsEnded && Client.State == ClientState.Disconnected)
            Connect();
    }

    private void OnConnected()
    {
        everConnected = true;
        Client.JoinLobby(GameLobby);
    }

    private void OnDisconnected(DisconnectCause cause)
    {
        // BackButtonTap sets isEnded before it disconnects, so a deliberate exit does not bring up
        // the dialog.
        if (isStarted || isEnded || !IsActiveAndEnabled)
            return;
        if (!everConnected)
        {
            RetryConnect();
            return;
        }
        ShowDisconnected();
    }

    /// <summary>The connection went while waiting: nothing was charged, and the dialog leads back to the menu.</summary>
    private void ShowDisconnected()
    {
        isEnded = true;
        CancelInvoke(nameof(UpdateTimer));
        insufficientCoinGem?.Object.SetActive(false);
        disconnectedScript?.Object.SetActive(true);
    }

    /// <summary>The search ends on the time-out screen with these texts; OK leads to the menu.</summary>
    private void EndWith(string header, string message)
    {
        isEnded = true;
        CancelInvoke(nameof(UpdateTimer));
        lbl_TimeOutHeader.Text = header;
        lbl_TimeOutMsg.Text = message;
        if (spr_TimeOutIcon != null)
            spr_TimeOutIcon.SpriteName = header == "Error" ? "icon_warning" : "icon_hourglass";
        m_TimeOutScreen.SetActive(true);
    }

    private void Listen(bool on)
    {
        if (!on && !OnlineConnection.IsOpen)
            return;
        var client = Client;
        if (on)
        {
            client.Connected += OnConnected;
            client.Disconnected += OnDisconnected;
            client.JoinedLobby += OnJoinedLobby;
            client.JoinedRoom += OnJoinedRoom;
            client.JoinOrCreateFailed += OnRoomFailed;
            client.CreateRoomFailed += OnRoomFailed;
            client.JoinRoomFailed += OnRoomFailed;
            client.MemberLeft += OnMemberLeft;
            client.ObjectOrdered += OnObjectOrdered;
            client.RequestRefused += OnRequestRefused;
            client.ObjectRemoved += OnObjectRemoved;
            return;
        }
        client.Connected -= OnConnected;
        client.Disconnected -= OnDisconnected;
        client.JoinedLobby -= OnJoinedLobby;
        client.JoinedRoom -= OnJoinedRoom;
        client.JoinOrCreateFailed -= OnRoomFailed;
        client.CreateRoomFailed -= OnRoomFailed;
        client.JoinRoomFailed -= OnRoomFailed;
        client.MemberLeft -= OnMemberLeft;
        client.ObjectOrdered -= OnObjectOrdered;
        client.RequestRefused -= OnRequestRefused;
        client.ObjectRemoved -= OnObjectRemoved;
    }

    private void BindButtons()
    {
        m_OkButton.Clicked += BackButtonTap;
        m_BackButton.Clicked += BackButtonTap;
        m_GoButton.Clicked += GoButtonTap;
        m_ShareButton.Clicked += ShareButtonTap;
        m_CoinButton.Clicked += CoinButtonOnTap;
    }

    private void ReportScreen()
    {
        var name = PlayerProfile.IsFriendMode
            ? PlayerProfile.IsCreateRoom ? GameConfig.ScreenName_vs_friends_room_created : GameConfig.ScreenName_vs_friends_join_room
            : PlayerProfile.iPlayerNeedToJoinOnline switch
            {
                2 => GameConfig.ScreenName_play_online_matchmaking_2player,
                4 => GameConfig.ScreenName_play_online_matchmaking_4player,
                _ => null,
            };
        if (name != null)
            ScreenReport.Opened(ScreenReport.Screen, name);
    }

    private void ShowSlots()
    {
        var four = PlayerProfile.iPlayerNeedToJoinOnline != 2;
        for (var i = 0; i < 4; i++)
        {
            m_Pos[i].SetActive(i < 2 || four);
            m_FindingPlayer[i].SetActive(i < 2 || four);
        }
    }

    /// <summary>The player's own card: the avatar, and the hero of the current pack in the current skin.</summary>
    public void InitAvatar() => StartRoutine(LoadMyHero());

    private System.Collections.IEnumerator LoadMyHero()
    {
        var data = (SkeletonData?)null;
        yield return SetupPreviews.LoadCurrentPack(d => data = d);
        HeroSkeletons.SetSkinAndAnim(m_My_Skeleton, data, PlayerProfile.CurrentSkinId.ToString(System.Globalization.CultureInfo.InvariantCulture), "idle_white");
    }

    public void GetAvataAndSetAvatar()
    {
        spr_My_Avatar.SpriteName = PlayerProfile.AvatarName;
        UiBuilder.FitHeight(spr_My_Avatar, 90);
    }

    public void UpdateMatching()
    {
        CancelInvoke(nameof(UpdateMatching));
        iMatchingIndex = (iMatchingIndex + 1) % Matching.Length;
        var prefix = !PlayerProfile.IsFriendMode || !PlayerProfile.IsCreateRoom ? "Waiting"
            : Client.InRoom ? "Waiting for Players" : "Creating Room";
        lbl_Matching.Text = prefix + Matching[iMatchingIndex];
        Invoke(nameof(UpdateMatching), 0.5f);
    }

    public void UpdateWaiting()
    {
        CancelInvoke(nameof(UpdateWaiting));
        iWaitingIndex = (iWaitingIndex + 1) % Waiting.Length;
        lbl_Waiting.Text = Waiting[iWaitingIndex];
        Invoke(nameof(UpdateWaiting), 0.5f);
    }

    /// <summary>
    /// Where the hero of a member is made: under the waiting room, at its centre, once its creation
    /// has its place in the room's order, so it counts for the start on every client alike.
    /// </summary>
    private void OnObjectOrdered(NetworkView view)
    {
        if (view.TemplateName != HeroScript.TemplateName)
            return;
        var hero = World.Templates.Instantiate(HeroScript.TemplateName, Object, Vector3.Zero);
        hero?.GetComponent<HeroScript>()?.Bind(view);
    }

    /// <summary>
    /// The room refused something of this player's: the waiting room would stand half set up, so
    /// the player leaves, which the others learn in the room's order, and reads why; nothing is charged.
    /// </summary>
    private void OnRequestRefused(RoomError error)
    {
        if (IsEnded || !IsActiveAndEnabled)
            return;
        NetworkGameManager.Instance.LeaveRoom();
        insufficientCoinGem?.Object.SetActive(false);
        EndWith("Error", "The room refused a request of this game: " + error.Message + " Please try again.");
    }

    private void OnObjectRemoved(NetworkView view)
    {
        var actor = view.Owner?.ActorNumber ?? -1;
        if (!PlayerProfile.dicNetworkPlayers.Remove(actor, out var hero))
            return;
        hero.Destroy();
        PlayerProfile.isUpdateNetworkPlayerList = true;
    }
}
