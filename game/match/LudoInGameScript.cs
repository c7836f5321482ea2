using System.Collections;
using Engine;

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
    public int iBluePlayerIndex;
    public long lStartMatchTime;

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
        if (Instance == this)
            Instance = null;
    }

    protected override void OnStart()
    {
        DisplayGameModeIcons();
        ShowOfflineHud();
        HookOverlayButtons();
        foreach (var seat in arrPlayers)
            seat.Object.SetActive(true);
        WaitForPlayersOrStart();
    }

    protected override void OnFrame()
    {
        if (fCallbackGotuOnTimeOut > 0)
            fCallbackGotuOnTimeOut = Math.Max(0, fCallbackGotuOnTimeOut - GameTime.Delta);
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
        iPlayerIndex = Rng.Range(0, Players.Count);
        SelectedPlayer = Players.Count > 0 ? Players[iPlayerIndex] : null;
        foreach (var seat in Players)
            seat.DisablePlayer();
        Invoke(nameof(HideLoadingScreen), PlayerProfile.iGameMode == (int)PlayerProfile.GAMEMODE.FAST_CLASSIC ? 4.5f : 2f);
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
        SelectedPlayer?.PlayArrowAnim(iLastChaalNumber, PlayerCallBack, true);
        m_LoadingScreen?.SetActive(false);
    }

    private bool IsSpreadWalking()
    {
        foreach (var seat in Players)
            foreach (var token in seat.arrGotu)
                if (token.IsSpreading)
                    return true;
        return false;
    }

    public void PlayerCallBack(int lastChaalNumber)
    {
        iLastChaalNumber = lastChaalNumber;
        StartRoutine(NextPlayerChaal(false, 1.1f));
    }

    /// <summary>Offline the next turn starts on the next frame; the delay is the online hand-over's.</summary>
    private IEnumerator NextPlayerChaal(bool isNoNeedToInc, float delay)
    {
        yield return new WaitSeconds(PlayerProfile.isOnLineMode ? delay : 0f);
        if (isGameOver)
            yield break;
        if (!MatchRules.IsMatchOver(FinishedCount(), Players.Count))
        {
            SelectNextSeat(isNoNeedToInc);
            foreach (var seat in Players)
                seat.StopArrowAnim();
            SelectedPlayer!.PlayArrowAnim(iLastChaalNumber, PlayerCallBack, true);
            yield break;
        }
        EndGame();
        foreach (var seat in Players)
            seat.StopArrowAnim();
    }

    private int FinishedCount()
    {
        var finished = 0;
        foreach (var seat in Players)
            if (seat.bIsFullFinish)
                finished++;
        return finished;
    }

    private void SelectNextSeat(bool isNoNeedToInc)
    {
        var finished = new bool[Players.Count];
        for (var i = 0; i < finished.Length; i++)
            finished[i] = Players[i].bIsFullFinish;
        iPlayerIndex = MatchRules.NextSeat(finished, iPlayerIndex, !isNoNeedToInc);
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
        foreach (var seat in Players)
        {
            if (seat.bIsFullFinish)
                continue;
            seat.pData.iPos = PlayerProfile.iWinnerPos;
            PlayerProfile.iWinnerPos++;
        }
        StartRoutine(CallShowPodium());
    }

    public void RemodePlayer(string removeName)
    {
        var seat = Players.FirstOrDefault(p => p.PlayerName == removeName);
        if (seat != null)
        {
            Players.Remove(seat);
            if (seat == SelectedPlayer)
                StartRoutine(NextPlayerChaal(true, 1.1f));
            seat.RemovePlayer();
        }
        PlayerProfile.arrOfPlayerName.Remove(removeName);
        if (isGameOver || !MatchRules.IsMatchOver(FinishedCount(), Players.Count))
            return;
        EndGame();
        foreach (var s in Players)
            s.DisablePlayer();
    }
}
