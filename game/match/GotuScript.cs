namespace Pawnara;

/// <summary>
/// One token of a seat. It says whether it can move by a die value, walks its colour path cell
/// by cell, captures on unsafe cells, enters the centre, and reports each move to its seat once.
/// </summary>
public sealed partial class GotuScript : SceneBehaviour
{
    public enum Taunt { IDLE = 0, GET_OUT = 1, CUT_SOMEONE = 2, GET_CUT = 3, REACH_HOME = 4 }

    public string gotuName = "";
    public SceneObject m_MyParent = null!;
    public int iPos = 1;
    public bool isFinish;
    public bool isReadyToStart = true;
    public bool isOnWay;
    public int iMoveBy;
    public bool isTouchEnable;
    public bool isAI;
    public bool isMine;
    public List<SceneObject> pathTile = new(58);
    public Action<bool, bool>? _CallBack;
    public string sIdle = "idle", sDeath = "death", sJump = "jump", sHome = "home";
    public string sAniNamePostFix = "";
    public bool isAutoPlay;

    private PlayerScript? seat;
    private int tokenIndex;
    private int pendingReturns;
    private bool movesByItself;

    public PlayerScript Seat => seat ??= m_MyParent.GetComponent<PlayerScript>()!;

    /// <summary>True while the fast-classic opening walk of this token is still under way.</summary>
    public bool IsSpreading { get; private set; }

    public void InitGotu(int iIndex, SceneObject goParent, bool ai, bool mine, string spriteName, List<SceneObject> tiles,
        int iMoveBy, Action<bool, bool> CallBack, string packId, string skinName, string aniNamePostFix)
    {
        sAniNamePostFix = aniNamePostFix;
        tokenIndex = iIndex;
        gotuName = iIndex.ToString();
        isAI = ai;
        m_MyParent = goParent;
        isMine = mine;
        _CallBack = CallBack;
        pathTile.Clear();
        pathTile.Add(Object.Parent!);
        pathTile.AddRange(tiles);
        isFinish = false;
        isReadyToStart = true;
        isOnWay = false;
        iPos = 1;
        SetTouchArea(false);
        SetUpSprites(spriteName);
        InitSkeletonAnim(packId, skinName);
        BindTaunts(packId, skinName);
        if (PlayerProfile.iGameMode != (int)PlayerProfile.GAMEMODE.FAST_CLASSIC)
            return;
        isReadyToStart = false;
        isOnWay = true;
        IsSpreading = true;
        StartRoutine(GotuMoveBy(iMoveBy, (iIndex + 1) * 0.5f));
    }

    /// <summary>The cell the token stands on, or null in its base slot.</summary>
    public LudoTileScript? CurrentCell => Object.Parent?.Parent?.GetComponent<LudoTileScript>();

    /// <summary>The token as the rules see it: its phase, and its step along the path (0 in base).</summary>
    public TokenPlace Place => new(Phase, iPos - 1);

    /// <summary>A token with none of the three flags set neither moves nor can be captured, as a finished one.</summary>
    private TokenPhase Phase => isFinish ? TokenPhase.Finished
        : isReadyToStart ? TokenPhase.InBase
        : isOnWay ? TokenPhase.OnWay
        : TokenPhase.Finished;

    public TokenRef Ref => new(Seat.SeatNumber, tokenIndex);

    private static BoardOccupancy Board() => LudoInGameScript.Instance!.Occupancy();

    public bool IsCanBeMove(int moveBy) => MatchRules.CanMove(Place, moveBy);

    public bool IsKillToOther(int moveBy) => MatchRules.IsKillToOther(Board(), Seat.SeatNumber, Place, moveBy);

    public bool IsCanBeOpen() => MatchRules.IsCanBeOpen(Place);

    public bool IsCanBeSafe(int moveBy) => MatchRules.IsCanBeSafe(Seat.SeatNumber, Place, moveBy);

    public bool IsCanBeLal(int moveBy) => MatchRules.IsCanBeLal(Place, moveBy);

    public bool IsNotSafe() => MatchRules.IsNotSafe(Seat.SeatNumber, Place);

    public void PlayRingAnim(int moveBy)
    {
        if (moveBy <= 0)
            return;
        isTouchEnable = true;
        iMoveBy = moveBy;
        ShowRing(!Seat.isTimeOutAutoPlay);
        RaiseForOffer();
        Object.LocalScale = Vector3.One;
        if (isAI || !Seat.MayTouchHere)
            return;
        if (!Seat.isTimeOutAutoPlay)
            SetTouchArea(true);
    }

    /// <summary>The offer ends: no ring, no touch, and the token no longer counts as offered.</summary>
    public void StopRingAnim()
    {
        isTouchEnable = false;
        SetTouchArea(false);
        ShowRing(false);
    }

    public IEnumerator CallGotuOnTap(float delay, bool autoPlay)
    {
        isAutoPlay = autoPlay;
        yield return new WaitSeconds(delay);
        GotuOnTap(null);
    }

    /// <summary>
    /// A tap on the token's body, or the game moving it (no object). Online a choice among several
    /// is only said to the room here; the lone movable token moves by itself on every client.
    /// </summary>
    public void GotuOnTap(SceneObject? go)
    {
        if (go != null && (Seat.isTimeOver || !Seat.MayTouchHere || movesByItself))
            return;
        if (!isTouchEnable)
            return;
        if (PlayerProfile.isOnLineMode && !isAutoPlay)
        {
            SendChoice();
            return;
        }
        ApplyChoice();
    }

    /// <summary>The move is chosen: every offer of the seat ends and this token walks.</summary>
    public void ApplyChoice()
    {
        // The clock restarted for the choice must not run out while the token walks.
        if (PlayerProfile.isOnLineMode)
            Seat.StopTimer();
        movesByItself = false;
        foreach (var token in Seat.arrGotu)
            token.StopRingAnim();
        if (isFinish)
            return;
        TakeMove();
        isAutoPlay = false;
    }

    private void TakeMove()
    {
        var steps = MatchRules.StepsToWalk(Place, iMoveBy);
        if (steps == 0)
            return;
        LudoInGameScript.Instance?.Trace.Move(Seat, tokenIndex, Place.Step);
        if (isReadyToStart)
        {
            isReadyToStart = false;
            isOnWay = true;
            PlayGetOutTaunt();
        }
        StartRoutine(GotuMoveBy(steps, 0));
    }

    public void UpdatePerentTileOfGotu() => CurrentCell?.UpdateGotuSizeAndPos();

    private void Report(bool isTapAgin, bool isReachEnd) => _CallBack?.Invoke(isTapAgin, isReachEnd);

    /// <summary>
    /// A landing that captures several tokens reports once, when the last of them is back in
    /// its base, so the seat gets exactly one report per move.
    /// </summary>
    private void BackToHomeCallBack(bool isTapAgin)
    {
        if (--pendingReturns <= 0)
            Report(isTapAgin, false);
    }

    private void Reset()
    {
        isFinish = false;
        isReadyToStart = true;
        isOnWay = false;
        Object.LocalScale = Vector3.One;
        ResetSkeletonDepth();
        iPos = 1;
        SetTouchArea(false);
        ShowRing(false);
    }
}
