namespace Pawnara;

public sealed partial class GotuScript
{
    public const float StepTime = 0.17f;

    /// <summary>
    /// Online a move's outcome waits this long on every client before it goes on (a victim's
    /// return, the report to the seat), so the replaying clients see the owner's move settle.
    /// </summary>
    public const float OnlineSettleTime = 0.5f;

    /// <summary>True once the token has entered the centre.</summary>
    public bool IsAtCentre => iPos >= pathTile.Count;

    /// <summary>
    /// Walks iMaxMove cells. In play Delay is 0; the fast-classic opening walk passes its start
    /// time and then moves one cell a frame without sounds, glows or a report.
    /// </summary>
    public IEnumerator GotuMoveBy(int iMaxMove, float Delay)
    {
        var startCell = CurrentCell;
        yield return new WaitSeconds(Delay);
        var step = iMaxMove is >= 1 and <= 6 ? StepTime : 0f;
        for (var s = 0; s < iMaxMove && iPos < pathTile.Count; s++)
        {
            if (Delay == 0)
                StepEffects();
            var target = pathTile[iPos].GetComponent<LudoTileScript>()!;
            EnterCell(target);
            if (iPos < pathTile.Count - 1)
            {
                StartStepTween(step);
                yield return new WaitSeconds(step);
                EndStepTween();
            }
            else
            {
                yield return null;
                ChangeSkeletonAnim(sHome);
                StartHomeScale();
                yield return new WaitSeconds(0.7f);
            }
            iPos++;
        }
        if (!IsAtCentre)
            ChangeSkeletonAnim(sIdle);
        var landing = CurrentCell!;
        if (landing.isStarTile && Delay == 0)
        {
            Util.PlaySoundClipFromResource(MatchSounds.ReachToSafeTile);
            PlayStarAnim();
        }
        startCell?.UpdateGotuSizeAndPos();
        landing.UpdateGotuSizeAndPos();
        IsSpreading = false;
        if (IsAtCentre)
            Seat.StartRoutine(FinishPhase(Delay));
        else
            yield return CapturePhase(landing, Delay);
    }

    private void StepEffects()
    {
        Util.PlaySoundClipFromResource(MatchSounds.MoveToken);
        var cell = CurrentCell;
        cell?.StartRoutine(cell.PlayTileGlowAnim(sAniNamePostFix));
    }

    private void EnterCell(LudoTileScript target)
    {
        Object.SetParent(target.tr_ParentOfGotus, keepWorld: true);
        Object.LocalScale = Vector3.One;
        SetWalkDepth(target.iDepth);
    }

    /// <summary>
    /// The rules say who goes home; they leave in the order they stand on the cell. Offline this
    /// runs to its end in the frame the walk ends; online each victim and a plain move's report
    /// wait <see cref="OnlineSettleTime"/> first.
    /// </summary>
    private IEnumerator CapturePhase(LudoTileScript landing, float Delay)
    {
        var victims = Victims(landing);
        pendingReturns = victims.Count;
        var d = 0f;
        foreach (var victim in victims)
        {
            if (PlayerProfile.isOnLineMode)
                yield return new WaitSeconds(OnlineSettleTime);
            StartRoutine(victim.BackToHome(d, BackToHomeCallBack, this));
            d += 0.2f;
        }
        if (victims.Count > 0 || Delay != 0)
            yield break;
        if (PlayerProfile.isOnLineMode)
            yield return new WaitSeconds(OnlineSettleTime);
        Report(false, false);
    }

    private List<GotuScript> Victims(LudoTileScript landing)
    {
        var captured = MatchRules.Captures(Board(), Seat.SeatNumber, iPos - 1);
        var victims = new List<GotuScript>(captured.Count);
        foreach (var other in landing.GetListOfGotus())
            if (other.GetComponent<GotuScript>() is { } token && captured.Contains(token.Ref))
                victims.Add(token);
        return victims;
    }

    public IEnumerator BackToHome(float Delay, Action<bool> BackToHomeAction, GotuScript gotuScriptCutBy)
    {
        yield return new WaitSeconds(Delay + 0.2f);
        ChangeSkeletonAnim(sDeath);
        Object.LocalScale = new Vector3(1.2f);
        var p = Object.LocalPosition;
        StartFlyOff(new Vector3(p.X + Rng.Range(-20, 20), p.Y - 50, p.Z), 0.833f);
        gotuScriptCutBy.StartRoutine(gotuScriptCutBy.PlayCutSomeOne());
        yield return new WaitSeconds(0.833f);
        StopFlyOff();
        Object.LocalScale = Vector3.One;
        ChangeSkeletonAnim(sIdle);
        Object.SetParent(pathTile[0], keepWorld: false);
        Object.LocalPosition = Vector3.Zero;
        Object.LocalScale = Vector3.One;
        yield return new WaitSeconds(0.5f);
        Reset();
        BackToHomeAction(true);
    }

    /// <summary>The seat hosts the online wait, because the token hides itself before it is over.</summary>
    private void ReportHome()
    {
        if (PlayerProfile.isOnLineMode)
            Seat.StartRoutine(ReportAfterSettling(true, true));
        else
            Report(true, true);
    }

    private IEnumerator ReportAfterSettling(bool isTapAgin, bool isReachEnd)
    {
        yield return new WaitSeconds(OnlineSettleTime);
        Report(isTapAgin, isReachEnd);
    }

    private IEnumerator PlayCutSomeOne()
    {
        yield return new WaitSeconds(0.3f);
        PlayTaunts(Taunt.CUT_SOMEONE);
    }

    /// <summary>Runs on the seat, because it ends by hiding the token's own object.</summary>
    private IEnumerator FinishPhase(float Delay)
    {
        if (Delay == 0)
            Util.PlaySoundClipFromResource(MatchSounds.TokenFinished);
        isFinish = true;
        isReadyToStart = false;
        isOnWay = false;
        SetTouchArea(false);
        if (Delay == 0)
            ReportHome();
        yield return new WaitSeconds(0.7f);
        PlaceCrown();
        yield return new WaitSeconds(0.2f);
        Object.LocalScale = Vector3.Zero;
        yield return new WaitSeconds(0.1f);
        PlayTaunts(Taunt.REACH_HOME);
        Object.SetActive(false);
    }

    /// <summary>
    /// Once the seat has finished, every token still out crowns its base and leaves the board.
    /// The seat hosts it, because it ends by hiding the token's own object.
    /// </summary>
    public IEnumerator SetFinishToAll()
    {
        if (isFinish)
            yield break;
        yield return new WaitSeconds(0.7f);
        PlaceCrown();
        yield return new WaitSeconds(0.2f);
        Object.LocalScale = Vector3.Zero;
        yield return new WaitSeconds(0.1f);
        isFinish = true;
        isReadyToStart = false;
        isOnWay = false;
        SetTouchArea(false);
        Object.SetActive(false);
    }

    private void PlaceCrown()
    {
        var crown = World.Templates.Instantiate(Seat.pfb_Crown, pathTile[0])!;
        crown.LocalPosition = Vector3.Zero;
        var upright = PlayerProfile.isOnLineMode || PlayerProfile.IsAiMode || Seat.isBlue || Seat.isYellow;
        crown.LocalScale = upright ? Vector3.One : new Vector3(-1, -1, 1);
    }
}
