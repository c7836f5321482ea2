namespace Pawnara;

/// <summary>
/// The match driver: builds the board, seats the players, starts the first turn after the
/// loading delay, hands the turn from seat to seat and sees the game to its end.
/// </summary>
public sealed partial class LudoInGameScript : SceneBehaviour
{
    public static LudoInGameScript? Instance;

    public int iOnlineBotInMatch;
    public float fCallbackGotuOnTimeOut;
    public SceneObject? m_LoadingScreen;
    public int iLastChaalNumber = 1;
    public bool isGameOver;
    public List<PlayerScript> Players = new();
    public PlayerScript? SelectedPlayer;
    public int iPlayerIndex;
    public int iTurnNumber;
    public int iHandedOverTurn;

    /// <summary>The other machines' calls, replayed one after another as each seat can take them.</summary>
    public readonly ReplayQueue Replays = new();

    public readonly MatchTrace Trace = new();

    /// <summary>What the decided match gave the local player, in the profile from the moment it was decided.</summary>
    public MatchSettlement? Settlement;

    /// <summary>The four seats in the order blue, red, green, yellow (bottom-left, then clockwise).</summary>
    public PlayerScript[] arrPlayers = [];

    protected override void OnCreated()
    {
        iOnlineBotInMatch = 0;
        fCallbackGotuOnTimeOut = 0;
        PW_GameManager.Instance.IsTauntPlaying = false;
        Instance = this;
        PlayerProfile.iWinnerPos = 0;
    }

    protected override void OnDestroyed()
    {
        StopListening();
        if (Instance == this)
            Instance = null;
    }

    protected override void OnStart()
    {
        DisplayGameModeIcons();
        PlaceMeddelContainer();
        ShowOfflineHud();
        ShowOnlineHud();
        HookOverlayButtons();
        foreach (var seat in arrPlayers)
            seat.Object.SetActive(true);
        WaitForPlayersOrStart();
    }

    protected override void OnFrame()
    {
        if (fCallbackGotuOnTimeOut > 0)
            fCallbackGotuOnTimeOut = Math.Max(0, fCallbackGotuOnTimeOut - GameTime.Delta);
        Replays.Pump(GameTime.Delta);
        if (PlayerProfile.isOnLineMode)
            Calls.WatchSilence(this, GameTime.Delta);
    }

    private void InitApp()
    {
        PW_GameManager.Instance.StopMenuMusic();
        m_LoadingScreen?.SetActive(true);
        ReportTutorialMatchStart();
        PlayerProfile.last_round_result = PlayerProfile.round_result;
        InitLoduBoard();
        InitPlayers();
    }

    private void InitPlayers()
    {
        RoundStartEvent();
        if (PlayerProfile.IsAiMode)
        {
            SetAIRatation();
            ReportScreen(PlayerProfile.iAiCounrt == 1 ? "vs_computer_gameplay_2player" : "vs_computer_gameplay_4player");
        }
        else if (PassAndPlayScreenName(SeatsInPlay()) is { } name)
        {
            ReportScreen(name);
        }
        Players.Clear();
        foreach (var seat in arrPlayers)
            SetUpSeat(seat);
        iPlayerIndex = PlayerProfile.isOnLineMode ? FirstOnlineSeat() : Rng.Range(0, Players.Count);
        SelectedPlayer = Players.Count > 0 ? Players[iPlayerIndex] : null;
        if (PlayerProfile.isOnLineMode)
            Calls.Begin([.. Players.Skip(iPlayerIndex), .. Players.Take(iPlayerIndex)], PlayerProfile.iGameMode);
        foreach (var seat in Players)
            seat.DisablePlayer();
        Invoke(nameof(HideLoadingScreen), LoadingDelay());
    }

    private float LoadingDelay()
    {
        var fastClassic = PlayerProfile.iGameMode == (int)PlayerProfile.GAMEMODE.FAST_CLASSIC;
        if (!PlayerProfile.isOnLineMode)
            return fastClassic ? 4.5f : 2f;
        return SecondsToStart() + (fastClassic ? 2.5f : 0f);
    }

    private static string? PassAndPlayScreenName(int seats) => seats switch
    {
        2 => "pass_n_play_2player",
        3 => "pass_n_play_3player",
        4 => "pass_n_play_4player",
        _ => null,
    };

    private void SetUpSeat(PlayerScript seat)
    {
        var name = seat.Object.Name;
        var active = PlayerProfile.arrOfPlayers.Contains(name);
        seat.Object.SetActive(active);
        if (!active)
            return;
        if (!PlayerProfile.isOnLineMode)
            seat.isAI = PlayerProfile.IsAiMode && name != PlayerProfile.PlayerNameInAiMode;
        seat.Init(dicPaths[name], RemodePlayer);
        Players.Add(seat);
    }

    /// <summary>
    /// Starts the first turn. In fast-classic the tokens walk to their spread cells first; on a slow
    /// frame rate that walk can outlast the loading delay, so the first turn waits for it.
    /// </summary>
    private void HideLoadingScreen()
    {
        CancelInvoke(nameof(HideLoadingScreen));
        StartRoutine(StartFirstTurn());
    }

    private IEnumerator StartFirstTurn()
    {
        if (IsSpreadWalking())
            yield return new WaitWhile(IsSpreadWalking);
        StartTurn();
        m_LoadingScreen?.SetActive(false);
        StartPingWatch();
    }

    private bool IsSpreadWalking()
    {
        foreach (var seat in Players)
            foreach (var token in seat.arrGotu)
                if (token.IsSpreading)
                    return true;
        return false;
    }

    /// <summary>
    /// Gives the selected seat a new turn under a new number; the seat's turn-end handler carries
    /// that number, so each turn is handed over once on every client however its end arrives.
    /// </summary>
    private void StartTurn()
    {
        if (SelectedPlayer == null)
            return;
        var turn = ++iTurnNumber;
        Trace.Turn(turn, SelectedPlayer);
        SelectedPlayer.PlayArrowAnim(iLastChaalNumber, last => HandOver(turn, last), true);
    }

    /// <summary>The handler of the seats' turn ends, for the turn under way.</summary>
    public void PlayerCallBack(int lastChaalNumber) => HandOver(iTurnNumber, lastChaalNumber);

    /// <summary>The turn's end, at most once per turn: a late or second report of the same turn does nothing.</summary>
    public void HandOver(int turn, int lastChaalNumber)
    {
        if (turn != iTurnNumber || iHandedOverTurn == turn)
            return;
        iHandedOverTurn = turn;
        iLastChaalNumber = lastChaalNumber;
        StartRoutine(NextPlayerChaal(1.1f));
    }

    /// <summary>
    /// Offline the next turn starts on the next frame; the delay is the online hand-over's. The
    /// next seat is found when it is due: after the seat that held the turn, or, when that seat
    /// has left meanwhile, the one that took its place in the order.
    /// </summary>
    private IEnumerator NextPlayerChaal(float delay)
    {
        yield return new WaitSeconds(PlayerProfile.isOnLineMode ? delay : 0f);
        if (isGameOver)
            yield break;
        if (!MatchRules.IsMatchOver(FinishedCount(), Players.Count))
        {
            SelectNextSeat();
            foreach (var seat in Players)
            {
                seat.StopTimer();
                seat.StopArrowAnim();
            }
            StartTurn();
            yield break;
        }
        EndGame();
        foreach (var seat in Players)
        {
            seat.StopTimer();
            seat.StopArrowAnim();
        }
    }

    private int FinishedCount()
    {
        var finished = 0;
        foreach (var seat in Players)
            if (seat.bIsFullFinish)
                finished++;
        return finished;
    }

    private void SelectNextSeat()
    {
        var finished = new bool[Players.Count];
        for (var i = 0; i < finished.Length; i++)
            finished[i] = Players[i].bIsFullFinish;
        var held = SelectedPlayer != null ? Players.IndexOf(SelectedPlayer) : -1;
        iPlayerIndex = MatchRules.NextSeat(finished, held >= 0 ? held : iPlayerIndex, held >= 0);
        SelectedPlayer = Players[iPlayerIndex];
    }

    /// <summary>Where every token of the seats in the match stands, for the rules.</summary>
    public BoardOccupancy Occupancy()
    {
        var board = new BoardOccupancy();
        foreach (var seat in Players)
            seat.AddTo(board);
        return board;
    }

    /// <summary>The unfinished seats take the remaining places in seat order.</summary>
    private void EndGame()
    {
        isGameOver = true;
        CancelInvoke(nameof(UpdateNetworkStatus));
        Replays.Clear();
        foreach (var seat in Players)
        {
            if (seat.bIsFullFinish)
                continue;
            seat.pData.iPos = PlayerProfile.iWinnerPos;
            Trace.Place(seat, seat.pData.iPos);
            PlayerProfile.iWinnerPos++;
        }
        Settlement = MatchSettlement.Settle(PlayerProfile.listPlayerData);
        StartRoutine(CallShowPodium());
    }

    public void RemodePlayer(string removeName)
    {
        var seat = Players.FirstOrDefault(p => p.PlayerName == removeName);
        if (seat != null)
            RemoveSeat(seat);
        PlayerProfile.arrOfPlayerName.Remove(removeName);
        EndIfDecided();
    }

    /// <summary>
    /// Takes a seat out of the turn order. The turn index keeps pointing at the seat that holds
    /// the turn; when the leaver held it, its turn is handed over (once, by its number) to the
    /// seat that moved into its place.
    /// </summary>
    private void RemoveSeat(PlayerScript seat)
    {
        var index = Players.IndexOf(seat);
        Trace.Left(seat);
        Players.Remove(seat);
        if (index < iPlayerIndex)
            iPlayerIndex--;
        if (seat == SelectedPlayer)
        {
            if (iPlayerIndex >= Players.Count)
                iPlayerIndex = 0;
            HandOver(iTurnNumber, iLastChaalNumber);
        }
        seat.RemovePlayer();
    }

    private void EndIfDecided()
    {
        if (isGameOver || !MatchRules.IsMatchOver(FinishedCount(), Players.Count))
            return;
        EndGame();
        foreach (var s in Players)
            s.DisablePlayer();
    }
}
