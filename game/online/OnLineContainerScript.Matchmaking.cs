using Rooms;

namespace Pawnara;

/// <summary>Matchmaking: the lobby, the search for a room, friend rooms by code, the opening to bots, Back, coins and sharing.</summary>
public sealed partial class OnLineContainerScript
{
    public const string LobbyName = "myLobby";
    public const string ShareSubject = "Install and Play Pawnara";
    private const float CopiedSeconds = 1.5f;

    private static readonly Lobby GameLobby = new(LobbyName, LobbyType.SqlFilter);
    private static readonly string[] ListedProperties = ["C0", "C1", "C2", "C3"];

    /// <summary>A join or create is on its way to the server; nothing else may open a room meanwhile.</summary>
    private bool isRoomRequestPending;

    public bool IsRoomRequestPending => isRoomRequestPending;

    private void OnJoinedLobby()
    {
        if (IsEnded || Client.InRoom || isRoomRequestPending)
            return;
        if (!PlayerProfile.IsFriendMode)
        {
            JoinRandomRoom();
            return;
        }
        NetworkGameManager.Instance.InitPlayerProperties(Client.LocalPlayer);
        if (PlayerProfile.IsCreateRoom)
        {
            CreateFriendRoom();
            return;
        }
        lbl_RoomCode.Text = sRoomCode = PlayerProfile.RoomCode;
        JoinRoomWithName();
    }

    /// <summary>
    /// Joins a room of the same player count, rule variant and fee or, when none is free, opens
    /// one in the same step on the server, so players who search at the same moment meet.
    /// </summary>
    public void JoinRandomRoom()
    {
        CancelInvoke(nameof(JoinRandomRoom));
        NetworkGameManager.Instance.InitPlayerProperties(Client.LocalPlayer);
        var need = PlayerProfile.iPlayerNeedToJoinOnline;
        var filter = string.Create(CultureInfo.InvariantCulture, $"C1 = {need} AND C2 = {PlayerProfile.iGameMode} AND C3 = {PlayerProfile.iBetAmaount}");
        isRoomRequestPending = Client.JoinOrCreateRoom((byte)need, filter, RoomCodes.Next(), RandomRoomOptions(), GameLobby);
    }

    public void JoinRoomWithName()
    {
        NetworkGameManager.Instance.InitPlayerProperties(Client.LocalPlayer);
        isRoomRequestPending = Client.JoinRoom(PlayerProfile.RoomCode);
    }

    private void CreateFriendRoom()
    {
        var name = RoomCodes.Next().ToUpperInvariant();
        isRoomRequestPending = Client.CreateRoom(name, FriendRoomOptions(), GameLobby);
        if (isRoomRequestPending)
            lbl_RoomCode.Text = sRoomCode = name;
    }

    /// <summary>
    /// Opens a public search to bots. In a room it marks the room; while a join or create is
    /// still on its way it only remembers, and the room is marked once the player is in it:
    /// opening a second room then would split or close the first.
    /// </summary>
    public void ConnectToAI()
    {
        isFindiangAI = true;
        if (Client.InRoom)
            Client.CurrentRoom!.SetCustomProperties(new Dictionary<string, object> { ["C0"] = 1 });
    }

    private RoomOptions RandomRoomOptions() => new()
    {
        IsVisible = true,
        MaxPlayers = (byte)PlayerProfile.iPlayerNeedToJoinOnline,
        CustomProperties = RoomProperties(isFindiangAI ? 1 : 0, PlayerProfile.iPlayerNeedToJoinOnline),
        LobbyListedNames = ListedProperties,
        OpenCalls = MatchOpenCalls,
    };

    private static RoomOptions FriendRoomOptions() => new()
    {
        IsVisible = false,
        MaxPlayers = 4,
        CustomProperties = RoomProperties(0, 4),
        LobbyListedNames = ListedProperties,
        OpenCalls = MatchOpenCalls,
    };

    /// <summary>Calls any member may make on another's hero: an emoji travels on its target's hero; the referee's time-over on the silent seat's.</summary>
    private static readonly string[] MatchOpenCalls = [HeroScript.PlayEmojiRPC, HeroScript.TimerOverRPC];

    private static Dictionary<string, object> RoomProperties(int bots, int players) => new()
    {
        ["C0"] = bots,
        ["C1"] = players,
        ["C2"] = PlayerProfile.iGameMode,
        ["C3"] = PlayerProfile.iBetAmaount,
    };

    private void OnRoomFailed(RoomError error)
    {
        isRoomRequestPending = false;
        if (IsEnded || !IsActiveAndEnabled)
            return;
        if (Client.InRoom)
            CloseRoom();
        if (insufficientCoinGem is { Object.ActiveInScene: true })
        {
            isEnded = true;
            CancelInvoke(nameof(UpdateTimer));
            return;
        }
        if (PlayerProfile.IsFriendMode && !PlayerProfile.IsCreateRoom)
            PW_EnterRoomIdScript.KeepCodeToRetry(PlayerProfile.RoomCode);
        EndWith("Error", error.Message);
    }

    private void OnJoinedRoom()
    {
        isRoomRequestPending = false;
        if (IsEnded)
        {
            NetworkGameManager.Instance.LeaveRoom();
            return;
        }
        Client.Instantiate(HeroScript.TemplateName, Vector3.Zero, Quaternion.Identity, 0);
        if (PlayerProfile.IsFriendMode)
        {
            m_RoomCodeContainer.SetActive(true);
            lbl_RoomCode.Text = sRoomCode = Client.CurrentRoom!.Name;
            Client.CurrentRoom.IsVisible = false;
        }
        if (!PlayerProfile.IsFriendMode && isFindiangAI)
            ConnectToAI();
        GetRoomBetGameModeFromRoom();
    }

    /// <summary>The room's own terms: its fee is the one charged, its variant the one played.</summary>
    public void GetRoomBetGameModeFromRoom()
    {
        if (Client.CurrentRoom is { } room)
        {
            iBetValues = Property(room, "C3", PlayerProfile.iBetAmaount);
            PlayerProfile.TakeRoomTerms(iBetValues, Property(room, "C2", PlayerProfile.iGameMode));
        }
        lbl_WinValue.Text = PW_Util.DisplayIndianFormet(iBetValues);
        m_GameModeIcon.Object.SetActive(true);
        m_EntaryCoinBase.SetActive(true);
        var icon = PlayerProfile.iGameMode switch
        {
            0 => "super-fast-icon",
            1 => "classic-icon",
            2 => "fast-foward-icon",
            _ => m_GameModeIcon.SpriteName,
        };
        m_GameModeIcon.SpriteName = icon;
        Engine.Widgets.UiBuilder.FitLongerSide(m_GameModeIcon, 150);
        if (PlayerProfile.Coins < iBetValues)
            Invoke(nameof(ShowInsufficientCoinMsg), 2.5f);
    }

    private static int Property(Room room, string key, int fallback) =>
        room.CustomProperties.TryGetValue(key, out var value) && value is int number ? number : fallback;

    public void ShowInsufficientCoinMsg()
    {
        CancelInvoke(nameof(ShowInsufficientCoinMsg));
        if (insufficientCoinGem == null || IsEnded)
            return;
        insufficientCoinGem.Object.SetActive(true);
        insufficientCoinGem.ShowAlert("Alert", "Not enough coins to play in this room!", "QUIT", "GET COINS", true, true);
    }

    /// <summary>Back, and OK on the time-out screen: out of the room and back to the menu; nothing is charged.</summary>
    public void BackButtonTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        isEnded = true;
        CancelInvoke(nameof(UpdateTimer));
        NetworkGameManager.Instance.LeaveRoom();
        if (Client.IsConnected)
            Client.Disconnect();
        PlayerProfile.dicNetworkPlayers.Clear();
        StartRoutine(PW_Util.LoadScene(0f, MainMenuScene.Name));
    }

    public void CoinButtonOnTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        if (storeScreenScript == null)
            return;
        storeScreenScript.Object.SetActive(true);
        storeScreenScript.CoinsButtonOnTap(null);
    }

    /// <summary>
    /// The desktop has no share sheet: the invitation goes to the clipboard, and a short line
    /// under the code says so.
    /// </summary>
    public void ShareButtonTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        World.App.CopyToClipboard(ShareText(sRoomCode));
        lbl_Copied.Object.SetActive(true);
        CancelInvoke(nameof(HideCopied));
        Invoke(nameof(HideCopied), CopiedSeconds);
    }

    public static string ShareText(string code) =>
        "Install and Play Pawnara with me.\n\"" + GameLinks.StorePage + "\"\nChoose Play with Friends, Join my Room with code \"" + code + "\"";

    public void HideCopied()
    {
        CancelInvoke(nameof(HideCopied));
        lbl_Copied.Object.SetActive(false);
    }

    private void CloseRoom()
    {
        if (Client.CurrentRoom is not { } room)
            return;
        room.IsVisible = false;
        room.IsOpen = false;
    }
}
