/*
 * Draws one seat's state on the board: dice, turn arrow, highlighter, glow, name, avatar and
 * crown. SetUpViewOnCreate runs first, hiding what must not show yet and recording the arrow's
 * resting place, which the turn tweens start from and return to. Init then builds the tokens, and
 * CreateToken calls ShowName, which picks the label and crown that the later hide and show methods
 * work on. Some parts follow the seat's own colour (isRed and its siblings) and others its
 * displayed colour (isOnlineRed and its siblings), and the two can differ outside pass-and-play.
 */
namespace Pawnara;

public sealed partial class PlayerScript
{
    public SceneObject m_Dice = null!;
    public Sprite m_SprtDice = null!;
    public SkeletonAnimator Skeleton_Dice = null!;
    public Button m_Button = null!;
    public TouchArea boxCollider = null!;
    public Sprite m_Arrow = null!;
    /// <summary>
    /// The arrow's resting local position, recorded once in SetUpViewOnCreate. Until then it is the
    /// zero vector, and StopTurnPulse would move the arrow there.
    /// </summary>
    public Vector3 pos;
    public Vector3 toPos;
    public Sprite m_HighLighter = null!;
    public Sprite m_Blue_Glow_BG = null!, m_Red_Glow_BG = null!, m_Green_Glow_BG = null!, m_Yellow_Glow_BG = null!;
    public SceneObject? ActiveUser;
    public Sprite sprt_PlayerAvatar = null!;
    public Label? lbl_RedPlayerName, lbl_GreenPlayerName, lbl_YellowPlayerName, lbl_BluePlayerName;
    /// <summary>
    /// Assigned by ShowName from the four colour labels, so HideName must not run before it.
    /// </summary>
    public Label lbl_PlayerName = null!;
    public SceneObject? m_RedCrown, m_GreenCrown, m_YellowCrown, m_BlueCrown;
    public SceneObject m_Crown = null!;

    /// <summary>Whether the dice tab takes taps.</summary>
    public bool DiceTouchEnabled => boxCollider.Enabled;

    /// <summary>The sprite name the dice shows.</summary>
    public string DiceFace => m_SprtDice.SpriteName ?? "";

    /// <summary>
    /// OnFrame accepts the Space key as a roll only while this is true, so ShowPointer also opens
    /// and closes the keyboard roll.
    /// </summary>
    private bool PointerShown => m_Arrow.Object.ActiveSelf;

    private void SetUpViewOnCreate()
    {
        m_Dice.SetActive(false);
        Skeleton_Dice.Object.SetActive(false);
        // All four are hidden here because m_Crown is assigned only in ShowName.
        foreach (var crown in new[] { m_RedCrown, m_GreenCrown, m_YellowCrown, m_BlueCrown })
            crown?.SetActive(false);
        // This hides only the starting state; ShowDiceForRoll switches the highlighter on again
        // for a turn.
        if (PlayerProfile.IsAiMode && PlayerProfile.iAiCounrt == 1)
            m_HighLighter.Object.SetActive(false);
        pos = m_Arrow.Object.LocalPosition;
    }

    /// <summary>
    /// Called once, from OnStart; a second call would subscribe again and make one click roll
    /// twice.
    /// </summary>
    private void HookInput() => m_Button.Clicked += RollDaiOnTap;

    private void ShowName(string text)
    {
        lbl_PlayerName = OwnLabel()!;
        lbl_PlayerName.Object.SetActive(true);
        lbl_PlayerName.Text = text;
        m_Crown = OwnCrown()!;
    }

    /// <summary>
    /// Tested red, green, yellow; a seat with none of these flags gets the blue label.
    /// </summary>
    private Label? OwnLabel() => isRed ? lbl_RedPlayerName : isGreen ? lbl_GreenPlayerName : isYellow ? lbl_YellowPlayerName : lbl_BluePlayerName;

    private SceneObject? OwnCrown() => isRed ? m_RedCrown : isGreen ? m_GreenCrown : isYellow ? m_YellowCrown : m_BlueCrown;

    private void HideName() => lbl_PlayerName.Object.SetActive(false);

    private void HideDiceAndCrown()
    {
        m_Dice.SetActive(false);
        m_Crown.SetActive(false);
    }

    private void TintHighlighter(string word) => m_HighLighter.Colour = ColourOfWord(word);

    /// <summary>
    /// Any other word, the empty one included, gives blue.
    /// </summary>
    public static Rgba ColourOfWord(string word) => word switch
    {
        "red" => BoardColours.Red,
        "green" => BoardColours.Green,
        "yellow" => BoardColours.Yellow,
        _ => BoardColours.Blue,
    };

    /// <summary>Against the computer the pointer and the dice tab take the seat's displayed colour.</summary>
    private void SetColourSprites(string word)
    {
        // && binds tighter than ||, so this returns in pass-and-play, or in any mode when the word
        // is empty. Otherwise "red" gives "red_arrow" and "red_tab".
        if (!PlayerProfile.IsAiMode && !PlayerProfile.isOnLineMode || word.Length == 0)
            return;
        m_Arrow.SpriteName = word + "_arrow";
        m_Button.Object.GetComponent<Sprite>()!.SpriteName = word + "_tab";
    }

    /// <summary>
    /// Offline a random avatar of the catalogue is drawn for every seat; against the computer the
    /// player's own seat shows the profile's avatar instead, and in pass-and-play each seat shows
    /// the avatar its name was given in the setup, so it stays the same through replays and runs.
    /// </summary>
    private void ShowOfflineAvatar()
    {
        sprt_PlayerAvatar.Object.SetActive(true);
        var avatars = AvatarManager.AllAvatars;
        // Drawn before the branches, so the call to Rng is made even when the profile's or the
        // chosen avatar is shown.
        var index = Rng.Range(0, avatars.Count);
        if (PlayerProfile.IsAiMode && isBlue)
            GetAvataAndSetAvatar();
        else if (PassAndPlayAvatar() is { } chosen)
            SetAvatar(AvatarNumbers.SpriteName(chosen));
        else if (avatars.Count > 0)
            SetAvatar(avatars[index].Image);
    }

    private int? PassAndPlayAvatar()
    {
        if (PlayerProfile.IsAiMode || PlayerProfile.isOnLineMode)
            return null;
        // A negative id means the name has no avatar; the null result sends ShowOfflineAvatar on
        // to the random one.
        var number = PlayerProfile.GetTextureId(StoredName(OwnColourWord));
        return number >= 0 ? number : null;
    }

    public void GetAvataAndSetAvatar() => SetAvatar(PlayerProfile.AvatarName);

    private void SetAvatar(string? sprite)
    {
        sprt_PlayerAvatar.SpriteName = sprite;
        UiBuilder.FitHeight(sprt_PlayerAvatar, 85);
        // PodiumRow reads the avatar from pData, so the results show the same one as the seat.
        pData.sAvatar = sprite;
    }

    /// <summary>What stays of a leaver's seat: its card and avatar under its note; no mark of a seat in play.</summary>
    private void ShowAsLeft()
    {
        HideGlowsAndWaitingMarks();
        m_HighLighter.Object.SetActive(false);
        foreach (var part in new[] { m_LivesContainerBg, m_TimeOutBg, m_EmojiButton?.Object, sprt_MySelfTextChat_Speech?.Object, m_MySelfEmoji_Speech })
            part?.SetActive(false);
    }

    private void HideGlowsAndWaitingMarks()
    {
        foreach (var glow in Glows)
            glow.Object.SetActive(false);
    }

    private IEnumerable<Sprite> Glows => [m_Blue_Glow_BG, m_Red_Glow_BG, m_Green_Glow_BG, m_Yellow_Glow_BG];

    private void ShowTurnGlow()
    {
        // True against the computer as well, since both modes use the displayed colour. A seat
        // with isBlue and isOnlineRed glows red there, but blue in pass-and-play.
        var online = PlayerProfile.IsAiMode || PlayerProfile.isOnLineMode;
        var red = online ? isOnlineRed : isRed;
        var blue = online ? isOnlineBlue : isBlue;
        var green = online ? isOnlineGreen : isGreen;
        var glow = red ? m_Red_Glow_BG : blue ? m_Blue_Glow_BG : green ? m_Green_Glow_BG : m_Yellow_Glow_BG;
        // Only switches one glow on; an earlier one stays lit until HideGlowsAndWaitingMarks runs.
        glow.Object.SetActive(true);
    }

    private void SlideActiveUser(bool bot)
    {
        if (ActiveUser == null)
            return;
        TweenPosition.Begin(ActiveUser, 0.3f, new Vector3(bot ? 138 : -138, 7, 0)).Ease = Ease.InOut;
    }

    private void ShowPointer(bool on) => m_Arrow.Object.SetActive(on);

    private void ShowDiceForRoll(int lastChaalNumber, bool human)
    {
        // 0 keeps the face already shown; 6 selects "Dice_6".
        if (lastChaalNumber != 0)
            m_SprtDice.SpriteName = "Dice_" + lastChaalNumber;
        // PlayDiceRollAnimation shrinks the face to zero, so the scale is restored before the dice
        // is shown.
        m_SprtDice.Object.LocalScale = Vector3.One;
        m_Dice.SetActive(true);
        ShowHighlighter(true);
        if (human)
            EnableDiceTouch(true);
    }

    private void StartTurnPulse()
    {
        // The swing goes 30 units left of rest: from x 100 to x 70. Starting from pos, not the
        // arrow's current place, keeps repeated turns from drifting.
        toPos = pos - new Vector3(30, 0, 0);
        var pulse = TweenScale.Begin(m_HighLighter.Object, 0.5f, new Vector3(1.1f));
        pulse.From = Vector3.One;
        pulse.Style = TweenStyle.PingPong;
        pulse.Ease = Ease.In;
        var swing = TweenPosition.Begin(m_Arrow.Object, 0.3f, toPos);
        swing.From = pos;
        swing.Style = TweenStyle.PingPong;
        swing.Ease = Ease.InOut;
    }

    private void StopTurnPulse()
    {
        Tween.Stop<TweenScale>(m_HighLighter.Object);
        // A stop can come in mid-swing, so scale and position are put back by hand.
        m_HighLighter.Object.LocalScale = Vector3.One;
        Tween.Stop<TweenPosition>(m_Arrow.Object);
        m_Arrow.Object.LocalPosition = pos;
    }

    private void EnableDiceTouch(bool on) => boxCollider.Enabled = on;

    private void ShowHighlighter(bool on) => m_HighLighter.Object.SetActive(on);

    private void PlayDiceRollAnimation()
    {
        // Scaled to zero rather than deactivated; EndDiceRollAnimation hides only the skeleton,
        // and ShowDiceFace brings the face back.
        m_SprtDice.Object.LocalScale = Vector3.Zero;
        Skeleton_Dice.Object.SetActive(true);
        Skeleton_Dice.TimeScale = 1.5f;
        Skeleton_Dice.Play("dice_animation", false);
    }

    private void EndDiceRollAnimation() => Skeleton_Dice.Object.SetActive(false);

    private void ShowDiceFace(int value)
    {
        m_SprtDice.SpriteName = "Dice_" + value;
        m_SprtDice.MakePixelPerfect();
        m_SprtDice.Object.LocalScale = Vector3.One;
    }

    private void HideDice() => m_Dice.SetActive(false);

    private void ShowCrownMark(string place, bool upright)
    {
        m_Crown.SetActive(true);
        // Negative x and y scale turn the crown and its label by 180 degrees in the plane.
        m_Crown.LocalScale = upright ? Vector3.One : new Vector3(-1, -1, 1);
        if (m_Crown.FindDeep("lbl_WinnerPos")?.GetComponent<Label>() is { } label)
            label.Text = place;
    }
}
