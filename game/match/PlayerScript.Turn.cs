namespace Pawnara;

public sealed partial class PlayerScript
{
    /// <summary>
    /// Starts a turn (isSet) or another roll of the same turn. The six counters carry over
    /// between the rolls of one turn.
    /// </summary>
    public void PlayArrowAnim(int lastChaalNumber, Action<int>? callback, bool isSet)
    {
        if (isSet)
        {
            dieCounters.NewTurn();
            HideGlowsAndWaitingMarks();
        }
        isTabOnButton = false;
        isTimeOutAutoPlay = false;
        isDecisionSent = false;
        isMyChaatActive = isSet;
        if (isSet)
            fPlayerIdleTime = IdleLimit;
        ShowTurnGlow();
        if (Online)
            StartTimer();
        if (PlayerProfile.IsAiMode)
            SlideActiveUser(isAI);
        ShowPointer(TouchableHere);
        ShowDiceForRoll(lastChaalNumber, TouchableHere);
        StartTurnPulse();
        _CallBack = callback;
        if (isAI && (!Online || OwnsSeat))
            StartRoutine(CallRollDaiOnTap());
    }

    /// <summary>A seat is in its roll phase from the start of a turn or extra roll until the die is thrown.</summary>
    public bool IsInRollPhase => _CallBack != null && !isTabOnButton;

    public void StopArrowAnim()
    {
        StopTurnPulse();
        ShowPointer(false);
        isMyChaatActive = false;
        EnableDiceTouch(false);
        if (PlayerProfile.IsAiMode && PlayerProfile.iAiCounrt == 1)
            ShowHighlighter(false);
    }

    private IEnumerator CallRollDaiOnTap()
    {
        yield return new WaitSeconds(0.8f);
        RollDaiOnTap(null);
    }

    /// <summary>
    /// The dice tab's tap, the Space key (no object) and a bot's roll. Outside the roll phase the
    /// die may not be thrown again, whatever the touch area's state. Online the owner only says
    /// its die: the roll shows here, as everywhere, when the room's order brings it back.
    /// </summary>
    public void RollDaiOnTap(SceneObject? tapped)
    {
        if (tapped != null && isTimeOver)
            return;
        if (!IsInRollPhase || Online && (!OwnsSeat || isDecisionSent))
            return;
        if (Online && tapped != null && isTimeOut)
            return;
        if (!Online)
        {
            isTabOnButton = true;
            RollDaiOnTapRPC_Action();
            return;
        }
        isDecisionSent = true;
        StopTimer();
        fTimerTime = fMaxTimeToChaal;
        StopArrowAnim();
        SendCall(HeroScript.RollDaiOnTapRPC, MatchCallTargets.ToAll, (byte)BuildUpChaalNumber());
    }

    private void RollDaiOnTapRPC_Action()
    {
        if (iChaalNumber >= 1)
        {
            Util.PlaySoundClipFromResource(MatchSounds.RollDice);
            PlayDiceRollAnimation();
        }
        StopArrowAnim();
        StartRoutine(GeneratingNumber());
    }

    private IEnumerator GeneratingNumber()
    {
        yield return new WaitSeconds(0.7f);
        EndDiceRollAnimation();
        if (!Online)
            iChaalNumber = BuildUpChaalNumber();
        LudoInGameScript.Instance?.Trace.Die(this, iChaalNumber);
        yield return OfferAfterRoll();
    }

    /// <summary>The tokens the die lets move are offered; with none (or a lost roll) the turn ends.</summary>
    private IEnumerator OfferAfterRoll()
    {
        ShowDiceFace(iChaalNumber != 0 ? iChaalNumber : Rng.Range(1, 3));
        var movable = new List<GotuScript>(4);
        foreach (var token in arrGotu)
        {
            if (!token.IsCanBeMove(iChaalNumber))
                continue;
            token.PlayRingAnim(iChaalNumber);
            movable.Add(token);
        }
        if (movable.Count > 0 && iChaalNumber > 0)
        {
            OfferMove(movable);
            yield break;
        }
        yield return new WaitSeconds(isAI ? 0.3f : 0.5f);
        EndTurn();
    }

    /// <summary>
    /// A single movable token goes by itself (online on every client, with no call, so a tap on it
    /// does nothing there); a bot or a timed-out player has the seat pick among several (online
    /// only on the owner's client, the others wait for its call); a player taps one, online
    /// against a fresh clock.
    /// </summary>
    private void OfferMove(List<GotuScript> movable)
    {
        isDecisionSent = false;
        if (movable.Count == 1)
        {
            var only = movable[0];
            if (Online)
                only.MoveByItself();
            only.StartRoutine(only.CallGotuOnTap(0.5f, Online));
            return;
        }
        if (!Online)
        {
            if (isAI)
                AICode(movable);
            return;
        }
        if ((isAI || isTimeOutAutoPlay) && OwnsSeat)
        {
            StartRoutine(ChooseAfterAWhile(movable));
            return;
        }
        if (!isAI && !isTimeOutAutoPlay)
            StartTimer();
    }

    private IEnumerator ChooseAfterAWhile(List<GotuScript> movable)
    {
        yield return new WaitSeconds(0.5f + (float)World.Random.NextDouble() * 0.5f);
        AICode(movable);
    }

    /// <summary>A clock that ran out after the roll: the tokens are offered again and the seat picks.</summary>
    private IEnumerator OfferAgain()
    {
        yield return new WaitSeconds(0.7f);
        yield return OfferAfterRoll();
    }

    /// <summary>
    /// Runs the driver's turn-end handler once and forgets it, so no turn ends twice. Online every
    /// client ends the turn here, after the same moves; the owner still tells the room.
    /// </summary>
    private void EndTurn()
    {
        if (Online)
            StopTimer();
        HideDice();
        if (_CallBack == null)
            return;
        if (Online && OwnsSeat)
            SendCall(HeroScript.PlayerCallBackRPC, MatchCallTargets.ToAll, (byte)iChaalNumber);
        RunTurnEnd(iChaalNumber);
    }

    /// <summary>The report of the token whose move has ended: another roll, the seat's finish, or the hand-over.</summary>
    public void GotuCallBack(bool isTapAgin, bool isReachEnd)
    {
        foreach (var token in arrGotu)
        {
            token.StopRingAnim();
            token.UpdatePerentTileOfGotu();
        }
        if (isReachEnd)
            iFinishGotuCount++;
        if (MatchRules.HasFinished(iFinishGotuCount, PlayerProfile.MAX_GOTI_NEED_TO_LAL()))
        {
            FinishSeat();
            return;
        }
        if (MatchRules.RollsAgain(iChaalNumber, isTapAgin))
            PlayArrowAnim(iChaalNumber, _CallBack, false);
        else
            EndTurn();
    }

    private void FinishSeat()
    {
        pData.iPos = PlayerProfile.iWinnerPos;
        PlayerProfile.iWinnerPos++;
        bIsFullFinish = true;
        LudoInGameScript.Instance?.Trace.Place(this, pData.iPos);
        ShowCrown();
        EndTurn();
        foreach (var token in arrGotu)
            if (!token.isFinish)
                StartRoutine(token.SetFinishToAll());
    }

    public static string PlaceText(int place) => place switch
    {
        1 => "1st",
        2 => "2nd",
        3 => "3rd",
        4 => "4th",
        _ => "",
    };

    private void ShowCrown()
    {
        ShowCrownMark(PlaceText(PlayerProfile.iWinnerPos), PlayerProfile.IsAiMode || PlayerProfile.isOnLineMode || isBlue || isYellow);
        Util.PlaySoundClipFromResource(MatchSounds.FullFinished);
    }
}
