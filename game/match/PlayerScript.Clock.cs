namespace Pawnara;

public sealed partial class PlayerScript
{
    public const float TimeOutActionDelay = 0.3f;
    public const float IdleLimit = 30f;

    public float fMaxTimeToChaal = 8f;
    public float fTimerTime;
    public SceneObject? m_TimerBg;
    public Sprite? spr_TimerBg;
    public int iLives = 3;
    public List<SceneObject> listLives = [];
    public SceneObject? m_LivesContainerBg;
    public SceneObject? m_TimeOutBg;
    public float fPlayerIdleTime = IdleLimit;
    public bool bAppComeFromBg;

    private bool clockRunning;
    private DateTimeOffset? backgroundSince;
    private float clockAtBackground;

    /// <summary>The clock is running for the turn under way.</summary>
    public bool IsClockRunning => clockRunning;

    public void StartTimer()
    {
        isTimeOver = false;
        isTimeOut = false;
        fTimerTime = 0;
        m_TimerBg?.SetActive(true);
        ShowClockFill();
        clockRunning = true;
    }

    public void StopTimer()
    {
        clockRunning = false;
        m_TimerBg?.SetActive(false);
    }

    /// <summary>
    /// Counts the frame's game time against the clock, so it ends after its seconds at any frame
    /// rate; a frozen match (time scale 0) freezes it too.
    /// </summary>
    public void UpdateTimer(float elapsed)
    {
        if (!clockRunning)
            return;
        fTimerTime += elapsed;
        if (fTimerTime < fMaxTimeToChaal)
        {
            ShowClockFill();
            return;
        }
        fTimerTime = fMaxTimeToChaal;
        ShowClockFill();
        clockRunning = false;
        // Another machine's seat runs out on its owner's clock, not on this one: the owner says
        // what it does, or the room's referee calls time on a seat gone silent.
        if (Online && !OwnsSeat)
            return;
        isTimeOut = true;
        foreach (var token in arrGotu)
            token.StopRingAnim();
        Invoke(nameof(TimeAoutAutoChaal), TimeOutActionDelay);
    }

    private void ShowClockFill()
    {
        if (spr_TimerBg != null)
            spr_TimerBg.FillAmount = 1 - fTimerTime / fMaxTimeToChaal;
    }

    /// <summary>
    /// The clock ran out on the owner's client. After a roll the seat picks for the player at no
    /// cost; before one, the owner takes a life and rolls for the player while any are left.
    /// </summary>
    public void TimeAoutAutoChaal()
    {
        CancelInvoke(nameof(TimeAoutAutoChaal));
        if (!OwnsSeat)
            return;
        isTimeOutAutoPlay = true;
        if (isTabOnButton)
        {
            StartRoutine(OfferAgain());
            return;
        }
        iLives -= 1;
        NetworkGameManager.Instance.updateLive(OnlineConnection.Client.LocalPlayer, iLives);
        if (iLives > 0)
            RollDaiOnTap(null);
    }

    /// <summary>
    /// A time-over the room's order took, from the owner or the referee of a silent seat: before
    /// the roll the roll is lost with a life (the last life takes the seat out); while choosing,
    /// the first offered token moves.
    /// </summary>
    public void CallbackTimeOverRPC(int result)
    {
        switch ((TurnCallLedger.TimeOverResult)result)
        {
            case TurnCallLedger.TimeOverResult.ChoseFirst:
                Replays.Add($"time over of {Object.Name}", ChoiceReplayState, () => arrGotu.First(static t => t.isTouchEnable).ApplyChoice());
                break;
            case TurnCallLedger.TimeOverResult.OutOfLives:
                Replays.Add($"last time over of {Object.Name}", RollReplayState, OutOfLives);
                break;
            default:
                Replays.Add($"time over of {Object.Name}", RollReplayState, () => TimeOver(0));
                break;
        }
    }

    /// <summary>The referee took the seat's last life: it leaves the match here as a leaver, and its owner goes home.</summary>
    private void OutOfLives()
    {
        iLives = 0;
        RemodeNetworkPlayer(_HeroScript?.Actor ?? -1);
        StartRoutine(UpdateLive());
    }

    private void TimeOver(int chaalNumber)
    {
        iLives = Math.Max(0, iLives - 1);
        if (OwnsSeat)
            NetworkGameManager.Instance.updateLive(OnlineConnection.Client.LocalPlayer, iLives);
        StartRoutine(UpdateLive());
        iChaalNumber = chaalNumber;
        isTimeOver = true;
        StopTimer();
        StopArrowAnim();
        foreach (var token in arrGotu)
        {
            token.StopRingAnim();
            token.UpdatePerentTileOfGotu();
        }
        ShowTimeOutBanner();
        isTabOnButton = true;
        RollDaiOnTapRPC_Action();
    }

    /// <summary>Ends the clock for all: the owner says so and everyone passes the turn.</summary>
    public void EndTimer()
    {
        if (!Online || !OwnsSeat)
            return;
        StopTimer();
        SendCall(HeroScript.TimerOverRPC, MatchCallTargets.ToAll, (byte)0);
    }

    public void ShowTimeOutBanner()
    {
        if (m_TimeOutBg == null)
            return;
        m_TimeOutBg.SetActive(true);
        m_TimeOutBg.LocalScale = new Vector3(0.3f, 0.3f, 1);
        TweenScale.Begin(m_TimeOutBg, 0.3f, Vector3.One);
        Invoke(nameof(HideTimeOutBg), 2f);
    }

    public void HideTimeOutBg()
    {
        CancelInvoke(nameof(HideTimeOutBg));
        m_TimeOutBg?.SetActive(false);
    }

    /// <summary>The member's lives as the room has them now; every client's hearts follow.</summary>
    public void CallPlayerPropertiesChanged(Rooms.Player player)
    {
        iLives = Math.Min(iLives, NetworkGameManager.Instance.playeLive(player));
        StartRoutine(UpdateLive());
    }

    private IEnumerator UpdateLive()
    {
        yield return new WaitSeconds(0f);
        for (var ii = 0; ii < listLives.Count; ii++)
        {
            var heart = listLives[ii];
            if (ii < iLives)
                heart.SetActive(true);
            else if (heart.ActiveSelf)
                StartRoutine(LoseHeart(heart));
        }
        yield return new WaitSeconds(3f);
        if (!OwnsSeat || iLives > 0)
            yield break;
        var driver = LudoInGameScript.Instance;
        if (driver == null || driver.m_PlayerDisconnectScreen is { ActiveSelf: true })
            yield break;
        var roomClient = OnlineConnection.Client;
        if (roomClient.InRoom)
            roomClient.LeaveRoom();
        roomClient.Disconnect();
        driver.CheckNetworkDisconnection();
    }

    private static IEnumerator LoseHeart(SceneObject heart)
    {
        TweenScale.Begin(heart, 0.5f, new Vector3(1.7f, 1.7f, 1));
        yield return new WaitSeconds(0.65f);
        TweenScale.Begin(heart, 0.4f, Vector3.Zero);
        yield return new WaitSeconds(0.5f);
        heart.SetActive(false);
    }

    /// <summary>Thirty seconds idle at the start of one's own turn: the player goes home with the fee back, unless the game is over.</summary>
    private void WatchIdle()
    {
        if (!Online || !isMyChaatActive || !OwnsSeat)
            return;
        fPlayerIdleTime -= GameTime.Delta;
        CheckPlayerIdleTime();
    }

    public void CheckPlayerIdleTime()
    {
        if (fPlayerIdleTime > 0 || LudoInGameScript.Instance is not { isGameOver: false } driver)
            return;
        isMyChaatActive = false;
        driver.LeaveWithRefund();
    }

    /// <summary>
    /// Time away from the game during one's own clock counts against it, measured on the wall
    /// clock and counted once whether or not frames ran meanwhile. The frame clock will not do: a
    /// machine that stopped the game for a minute hands it one short frame when it wakes.
    /// </summary>
    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!Online || !OwnsSeat)
            return;
        if (!hasFocus)
        {
            bAppComeFromBg = true;
            if (!clockRunning || isTimeOut)
                return;
            backgroundSince = Orrin.Util.Clock.GetUtcNow();
            clockAtBackground = fTimerTime;
            return;
        }
        if (backgroundSince is not { } since)
            return;
        var away = (float)Math.Max(0, (Orrin.Util.Clock.GetUtcNow() - since).TotalSeconds);
        backgroundSince = null;
        if (!clockRunning)
            return;
        fTimerTime = Math.Max(fTimerTime, clockAtBackground + away);
        UpdateTimer(0);
    }
}
