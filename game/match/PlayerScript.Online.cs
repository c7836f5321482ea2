using Rooms;

namespace Pawnara;

public sealed partial class PlayerScript
{
    public HeroScript? _HeroScript;
    public NetworkView? _NetworkView;
    public SceneObject? AvatarParent;
    public SceneObject? m_RemovedMsgBg;
    public Button? m_EmojiButton;
    public PW_TextChatScreenScript? textChatScreenScript;
    public EmojiScreenScript? emojiScreenScript;
    public MyEmojiScreenScript? myEmojiScreenScript;
    public Label? lbl_RemovedMsg;

    private static bool Online => PlayerProfile.isOnLineMode;

    /// <summary>The owner has said its die or choice for the decision under way and waits for the room to bring it back.</summary>
    public bool isDecisionSent;

    /// <summary>Online only the client that owns the seat's hero rolls, chooses and ends its turns.</summary>
    public bool OwnsSeat => _NetworkView?.IsMine == true;

    /// <summary>A human who may touch this seat's dice and tokens here: offline every human, online only the owner.</summary>
    private bool TouchableHere => !isAI && MayTouchHere;

    /// <summary>Input on this seat counts here: always offline, online only on the owner's client.</summary>
    public bool MayTouchHere => !Online || OwnsSeat;

    public void SetNetworkPlayer(SceneObject hero)
    {
        if (AvatarParent == null)
            return;
        AvatarParent.SetActive(true);
        hero.GetComponent<HeroScript>()?.MoveUnder(AvatarParent);
    }

    /// <summary>Takes its looks and ownership from the hero under its avatar slot and binds the hero's slots to itself.</summary>
    private void BindHero()
    {
        var hero = AvatarParent?.FindChild(HeroScript.ObjectName)?.GetComponent<HeroScript>();
        if (hero == null)
            return;
        _HeroScript = hero;
        _NetworkView = hero.View;
        OnLinePlayerName = hero.networkPlayerInfo.name ?? "";
        hero.m_Container?.SetActive(false);
        SetAvatar(hero.networkPlayerInfo.avatar);
        sSkinName = hero.networkPlayerInfo.skinId.ToString();
        sPackId = hero.networkPlayerInfo.packId ?? PackItem.DefaultPackId;
        isAI = hero.networkPlayerInfo.isBot;
        isMine = hero.isMine;
        hero._CallbackRollDaiOn = CallbackRollDaiOn;
        hero._CallbackTimeOver = CallbackTimeOverRPC;
        hero._CallPlayerPropertiesChanged = CallPlayerPropertiesChanged;
        hero._PlayerCallBackRPC = NextPlayerCallBackRPC;
        hero._PlayEmojiCallBackRPC = PlayEmojiCallBackRPC;
        hero._PlayTextChatCallBackRPC = PlayTextChatCallBackRPC;
        hero.playerScript = this;
        BindChat(hero);
        m_LivesContainerBg?.SetActive(true);
    }

    /// <summary>The local seat speaks through the chat popup and its own strip; every other seat offers its emoji button.</summary>
    private void BindChat(HeroScript hero)
    {
        if (isBlue && textChatScreenScript != null)
            textChatScreenScript._TextChatCallBack = TextChatCallBack;
        if (hero.isMine)
        {
            myEmojiScreenScript?.Object.SetActive(true);
            if (myEmojiScreenScript != null)
                myEmojiScreenScript._MyEmojiCallBack = EmojiCallBack;
            return;
        }
        m_EmojiButton?.Object.SetActive(true);
    }

    /// <summary>
    /// Opens the emoji popup at this seat's player. The popup is shared by every other seat, so it
    /// takes this seat's callback as it opens: the emoji then travels on the target's own hero.
    /// </summary>
    public void EmojiButtonOnTap(SceneObject? go)
    {
        if (emojiScreenScript == null || _HeroScript == null)
            return;
        PW_GameManager.PlayButtonTap();
        emojiScreenScript._EmojiCallBack = EmojiCallBack;
        emojiScreenScript.Object.SetActive(true);
        emojiScreenScript.SetAvatar(_HeroScript.plr);
    }

    private void BindTokensToHero()
    {
        if (_HeroScript == null)
            return;
        _HeroScript._CallbackGotuOn_0 = arrGotu[0].CallbackGotuOn;
        _HeroScript._CallbackGotuOn_1 = arrGotu[1].CallbackGotuOn;
        _HeroScript._CallbackGotuOn_2 = arrGotu[2].CallbackGotuOn;
        _HeroScript._CallbackGotuOn_3 = arrGotu[3].CallbackGotuOn;
    }

    /// <summary>Sends a match call on this seat's hero; nothing without one.</summary>
    public void SendCall(string method, CallTarget target, params object[] args) => _NetworkView?.Call(method, target, args);

    /// <summary>A die the room's order took, the owner's own included, replayed here when this seat is in its roll phase.</summary>
    public void CallbackRollDaiOn(int chaalNumber)
    {
        Replays.Add($"die {chaalNumber} of {Object.Name}", RollReplayState, () =>
        {
            isTabOnButton = true;
            StopTimer();
            iChaalNumber = chaalNumber;
            RollDaiOnTapRPC_Action();
        });
    }

    private static ReplayQueue Replays => LudoInGameScript.Instance!.Replays;

    /// <summary>A replayed roll waits for the seat's roll phase; a seat that left never takes it.</summary>
    private ReplayState RollReplayState()
    {
        if (!IsInMatch)
            return ReplayState.Drop;
        return IsSelected && IsInRollPhase ? ReplayState.Run : ReplayState.Wait;
    }

    private ReplayState ChoiceReplayState()
    {
        if (!IsInMatch)
            return ReplayState.Drop;
        return IsSelected && IsAwaitingChoice ? ReplayState.Run : ReplayState.Wait;
    }

    /// <summary>The die is thrown and several tokens are offered: only the owner's choice goes on from here.</summary>
    public bool IsAwaitingChoice
    {
        get
        {
            if (!isTabOnButton)
                return false;
            var offered = 0;
            foreach (var token in arrGotu)
                if (token.isTouchEnable)
                    offered++;
            return offered > 1;
        }
    }

    public bool IsSelected => LudoInGameScript.Instance?.SelectedPlayer == this;

    public bool IsInMatch => LudoInGameScript.Instance?.Players.Contains(this) == true && !LudoInGameScript.Instance.isGameOver;

    /// <summary>
    /// The turn's end as every client hears it. Every client has ended the turn by the same moves
    /// (or will, when its board gets there), so the call itself changes nothing: ending a turn on
    /// its arrival would cut short a board that is still showing the moves before it.
    /// </summary>
    public void NextPlayerCallBackRPC(int chaalNumber)
    {
    }

    private void RunTurnEnd(int chaalNumber)
    {
        var callBack = _CallBack;
        _CallBack = null;
        callBack?.Invoke(chaalNumber);
    }

    /// <summary>
    /// The seat's player left the room. The ledger takes the seat out at once; the board does when
    /// it has reached the point of the match the room's order was at, so every client takes it out
    /// at the same point. Once the match is decided a leaver changes nothing.
    /// </summary>
    public void LeftInOrder(int ownerId)
    {
        var driver = LudoInGameScript.Instance;
        if (driver?.Calls.Left(this) is not { } reached)
            return;
        Replays.Add($"leave of {Object.Name}", () => reached(driver) ? ReplayState.Run : ReplayState.Wait,
            () => RemodeNetworkPlayer(ownerId));
    }

    /// <summary>The seat's player left the room: the note shows on the seat and the driver takes it out by the member.</summary>
    public void RemodeNetworkPlayer(int ownerId)
    {
        if (m_RemovedMsgBg != null)
            m_RemovedMsgBg.SetActive(true);
        if (lbl_RemovedMsg != null)
            lbl_RemovedMsg.Text = "\"" + OnLinePlayerName + "\"\nDisconnected";
        LudoInGameScript.Instance?.RemodePlayer(ownerId);
    }

    /// <summary>The tokens of an online seat show skins 1 to 4 of its hero pack.</summary>
    private string TokenSkin(int index) => Online ? (index + 1).ToString() : sSkinName;
}
