namespace Pawnara;

/// <summary>
/// One seat at the board: its four tokens, its dice and turn pointer, its name and crown. It
/// plays one turn at a time when the driver hands it over, and reports back exactly once.
/// </summary>
public sealed partial class PlayerScript : SceneBehaviour
{
    /// <summary>
    /// One flag is expected to be set. OwnColourWord and ShownColourWord test them in different
    /// orders, so with red and blue both set a pass-and-play seat would be red in one and blue in
    /// the other.
    /// </summary>
    public bool isRed, isGreen, isYellow, isBlue;
    public bool isOnlineRed, isOnlineGreen, isOnlineYellow, isOnlineBlue;
    public bool isAI;
    public bool isMine;
    public string PlayerName = "";
    public string OnLinePlayerName = "";
    public string strGotuSpriteName = "";
    public string sSkinName = "";
    public string sPackId = "";
    /// <summary>
    /// An iPos of -1 means no finishing place; PodiumScreen.InPlaceOrder lists such seats after the
    /// placed ones.
    /// </summary>
    public PlayerProfile.PlayerData pData = new() { iPos = -1 };

    public int iChaalNumber = 1;
    public Action<int>? _CallBack;
    public Action<string>? _RemodePlayerCallBack;
    public List<GotuScript> arrGotu = new(4);
    public int iFinishGotuCount;
    public bool bIsFullFinish;
    public bool isMyChaatActive;
    public bool isTabOnButton;
    public bool isTimeOutAutoPlay;
    public bool isTimeOver;
    public bool isTimeOut;
    public int iRndPlayGetOut;

    /// <summary>
    /// Entry k belongs to token k, so token 2 is given 13. CreateToken indexes the list from 0 to
    /// 3, which makes four entries the minimum.
    /// </summary>
    public readonly List<int> listRedPathTileIndex_GameMode = [1, 48, 13, 56];
    public readonly List<int> listGreenPathTileIndex_GameMode = [1, 48, 13, 56];
    public readonly List<int> listYellowPathTileIndex_GameMode = [1, 48, 13, 56];
    public readonly List<int> listbluePathTileIndex_GameMode = [1, 48, 13, 56];

    /// <summary>Base slots of each own colour; a seat uses the four of its own colour.</summary>
    public SceneObject[] arrRedGotuPos = [], arrGreenGotuPos = [], arrBlueGotuPos = [], arrYelloGotuPos = [];

    public string prfb_LudoGotu = MatchTemplates.Token;
    public string pfb_Crown = MatchTemplates.Crown;

    protected override void OnCreated()
    {
        iRndPlayGetOut = 0;
        iLives = 3;
        SetUpViewOnCreate();
        AvatarParent?.SetActive(Online);
        m_RemovedMsgBg?.SetActive(false);
        m_EmojiButton?.Object.SetActive(false);
        m_TimeOutBg?.SetActive(false);
        if (Online)
            StopTimer();
    }

    protected override void OnEnabled() => StopArrowAnim();

    protected override void OnStart()
    {
        HookInput();
        if (m_EmojiButton != null)
            m_EmojiButton.Clicked += EmojiButtonOnTap;
    }

    protected override void OnFrame()
    {
        UpdateTimer(GameTime.Delta);
        WatchIdle();
        // The key press is consumed before the roll, so another seat polling the same input in
        // this frame does not roll on it as well.
        if (PointerShown && World.Input.WasPressed(Key.Space))
        {
            World.Input.Consume(Key.Space);
            RollDaiOnTap(null);
        }
    }

    /// <summary>
    /// Sets the shown colour only. The parameter order differs from that of the fields, and since
    /// all four are bools a swapped pair still compiles.
    /// </summary>
    public void SetColor(bool blue, bool red, bool green, bool yellow)
    {
        isOnlineBlue = blue;
        isOnlineRed = red;
        isOnlineGreen = green;
        isOnlineYellow = yellow;
    }

    /// <summary>The own colour's word, tested red, green, yellow, blue as the seat's set-up does.</summary>
    public string OwnColourWord => isRed ? "red" : isGreen ? "green" : isYellow ? "yellow" : isBlue ? "blue" : "";

    /// <summary>The colour the seat shows: its displayed colour against the computer, else its own.</summary>
    public string ShownColourWord
    {
        // The isOnline flags decide both online and against the computer; only pass-and-play reads
        // the own-colour flags.
        get
        {
            if (!PlayerProfile.IsAiMode && !PlayerProfile.isOnLineMode)
                return isBlue ? "blue" : isRed ? "red" : isYellow ? "yellow" : isGreen ? "green" : "";
            return isOnlineBlue ? "blue" : isOnlineRed ? "red" : isOnlineYellow ? "yellow" : isOnlineGreen ? "green" : "";
        }
    }

    /// <summary>
    /// Meant to run once per seat: tokens are appended to arrGotu and pData to the shared list, so
    /// a second call would add both again.
    /// </summary>
    public void Init(List<SceneObject> path, Action<string> removeCallBack)
    {
        _RemodePlayerCallBack = removeCallBack;
        if (Online)
        {
            BindHero();
            sprt_PlayerAvatar.Object.SetActive(true);
        }
        else
        {
            m_LivesContainerBg?.SetActive(false);
            // Has to come before the tokens, because CreateToken passes the pack chosen here on to
            // InitGotu.
            ChooseSkin();
            ShowOfflineAvatar();
        }
        for (var index = 0; index < 4; index++)
            arrGotu.Add(CreateToken(index, path));
        BindTokensToHero();
        // Blue is the local seat. In pass-and-play no seat is local, so no results row counts as
        // the player's own.
        pData.isMe = isBlue && (PlayerProfile.isOnLineMode || PlayerProfile.IsAiMode);
        // Read only after the loop, since PlayerName is settled while the tokens are created.
        pData.sName = PlayerName;
        pData.iPos = -1;
        PlayerProfile.listPlayerData.Add(pData);
    }

    /// <summary>Against the computer each bot takes the next skin of the shuffled list, so no two look alike.</summary>
    private void ChooseSkin()
    {
        // Pass-and-play takes its pack and skin from SetOwnColourIdentity instead.
        if (!PlayerProfile.IsAiMode)
            return;
        sPackId = PlayerProfile.CurrentPackId ?? "";
        if (!isAI)
        {
            sSkinName = PlayerProfile.CurrentSkinId.ToString();
            return;
        }
        // Each bot removes the skin it takes: from 3, 1, 4 the first bot gets 3 and the next gets
        // 1. An empty list gives skin 1.
        var skins = PlayerProfile.listOfSkinIDs;
        sSkinName = skins.Count > 0 ? skins[0].ToString() : "1";
        if (skins.Count > 0)
            skins.RemoveAt(0);
    }

    private GotuScript CreateToken(int index, List<SceneObject> path)
    {
        var token = World.Templates.Instantiate(prfb_LudoGotu, BaseSlot(index))!;
        token.Name = OwnColourWord;
        // Writes the own-colour sprite and the stored or online name first; the steps below
        // overwrite them where the mode asks for it, so this must stay ahead of them.
        SetOwnColourIdentity();
        if (PlayerProfile.IsAiMode)
            PlayerName = isAI ? "Computer" : "You";
        ShowName(PlayerName);
        token.LocalPosition = System.Numerics.Vector3.One;
        token.LocalScale = System.Numerics.Vector3.One;
        var word = ShownColourWord;
        TintHighlighter(word);
        if (PlayerProfile.IsAiMode || PlayerProfile.isOnLineMode)
            strGotuSpriteName = GotuSpriteName(word);
        SetColourSprites(word);
        // The token template has to carry a GotuScript, or the next line fails on null.
        var gotu = token.GetComponent<GotuScript>()!;
        gotu.gotu.Object.Name = $"{Object.Name}_Gotu_{index}";
        gotu.InitGotu(index, Object, isAI, isMine, strGotuSpriteName, path, SpreadList(word)[index], GotuCallBack,
            sPackId, TokenSkin(index), word);
        return gotu;
    }

    /// <summary>
    /// Goes by the own colour, even when the token is painted in the shown one. The index is not
    /// checked, so the chosen array needs four slots; with no flag set the blue slots are used.
    /// </summary>
    private SceneObject BaseSlot(int index)
    {
        var slots = isRed ? arrRedGotuPos : isGreen ? arrGreenGotuPos : isYellow ? arrYelloGotuPos : arrBlueGotuPos;
        return slots[index];
    }

    /// <summary>Name, sprite and pass-and-play skin that follow the seat's own colour; the ring follows the shown one.</summary>
    private void SetOwnColourIdentity()
    {
        var word = OwnColourWord;
        strGotuSpriteName = GotuSpriteName(word);
        if (Online)
        {
            PlayerName = OnLinePlayerName;
            return;
        }
        PlayerName = StoredName(word);
        // Returning here keeps the pack and skin that ChooseSkin picked against the computer.
        // CreateToken then replaces the stored name with Computer or You.
        if (PlayerProfile.IsAiMode)
            return;
        sPackId = PlayerProfile.CurrentPackId ?? "";
        sSkinName = (word switch
        {
            "red" => PlayerProfile.RedPlayerNameiSkinID,
            "green" => PlayerProfile.GreenPlayerNameiSkinID,
            "yellow" => PlayerProfile.YellowPlayerNameiSkinID,
            _ => PlayerProfile.BluePlayerNameiSkinID,
        }).ToString();
    }

    /// <summary>The pass-and-play name the profile keeps for a colour.</summary>
    private static string StoredName(string word) => word switch
    {
        "red" => PlayerProfile.RedPlayerName,
        "green" => PlayerProfile.GreenPlayerName,
        "yellow" => PlayerProfile.YellowPlayerName,
        _ => PlayerProfile.BluePlayerName,
    } ?? "";

    /// <summary>
    /// An unknown word gives an empty name, whereas SpreadList and StoredName fall back to blue.
    /// </summary>
    public static string GotuSpriteName(string word) => word switch
    {
        "red" => "RedGotu",
        "green" => "GreenGotu",
        "yellow" => "YellowGotu",
        "blue" => "BlueGotu",
        _ => "",
    };

    private List<int> SpreadList(string word) => word switch
    {
        "red" => listRedPathTileIndex_GameMode,
        "green" => listGreenPathTileIndex_GameMode,
        "yellow" => listYellowPathTileIndex_GameMode,
        _ => listbluePathTileIndex_GameMode,
    };

    public void DisablePlayer() => StopArrowAnim();

    /// <summary>
    /// Takes the seat out of the match: its tokens go and its marks hide. The seat itself stays on
    /// the board to carry its "Disconnected" note: switched off, it would take the note
    /// with it and the leaver would just vanish.
    /// </summary>
    public void RemovePlayer()
    {
        foreach (var token in arrGotu)
            token.Object.Destroy();
        HideName();
        StopTimer();
        StopArrowAnim();
        HideDiceAndCrown();
        ShowAsLeft();
        // The seat stays on the board, so what it had under way must stop here: a roll or a bot's
        // choice still running would act for a seat that is no longer in the match.
        StopAllRoutines();
        CancelInvoke();
    }
}
