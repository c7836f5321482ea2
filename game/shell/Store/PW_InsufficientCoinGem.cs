namespace Pawnara;

/// <summary>
/// The prompt shown when coins or gems are short: a message with OK and, when the caller gives
/// one, a Get button that opens the store on the matching tab. In the waiting room OK leaves the
/// room and goes back to the menu.
/// </summary>
public sealed class PW_InsufficientCoinGem : SceneBehaviour
{
    public const string ObjectName = "PW_InsufficientCoinGem";
    public const string MenuScene = "PW_MainMenu";

    private const int CardW = 600;
    private const int CardH = 520;

    public PW_StoreScreenScript? storeScreenScript;
    public Label lbl_Title = null!;
    public Label lbl_Msg = null!;
    public Label lbl_OkayButtonText = null!;
    public Button m_OkayButton = null!;
    public Label lbl_GetButtonText = null!;
    public Button m_GetButton = null!;
    public bool bCoins;
    public bool bGotoHomeOnOkayTap;

    private Vector3? okayHome;

    protected override void OnStart()
    {
        m_OkayButton.Clicked += OkayButtonOnTap;
        m_GetButton.Clicked += GetButtonOnTap;
    }

    /// <summary>
    /// Fills the prompt; the caller shows its object first. Without a Get text the Get button
    /// hides and OK moves to the middle; with one, OK is back in its own place.
    /// </summary>
    public void ShowAlert(string sTitle, string sMsg, string sOkButtonText, string? sGetButtonText, bool _bCoins, bool _bGotoHomeOnOkayTap)
    {
        lbl_Title.Text = sTitle;
        lbl_Msg.Text = sMsg;
        m_OkayButton.Object.SetActive(true);
        m_GetButton.Object.SetActive(true);
        lbl_OkayButtonText.Text = sOkButtonText;
        var ok = m_OkayButton.Object;
        okayHome ??= ok.LocalPosition;
        ok.LocalPosition = okayHome.Value;
        if (sGetButtonText != null)
            lbl_GetButtonText.Text = sGetButtonText;
        else
        {
            m_GetButton.Object.SetActive(false);
            ok.LocalPosition = ok.LocalPosition with { X = 0 };
        }
        bCoins = _bCoins;
        bGotoHomeOnOkayTap = _bGotoHomeOnOkayTap;
    }

    public void OkayButtonOnTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        if (!bGotoHomeOnOkayTap)
        {
            Object.SetActive(false);
            return;
        }
        NetworkGameManager.Instance?.LeaveRoom();
        if (OnlineConnection.IsOpen && OnlineConnection.Client.IsConnected)
            OnlineConnection.Client.Disconnect();
        PlayerProfile.dicNetworkPlayers.Clear();
        Scenes.Load(MenuScene);
    }

    public void GetButtonOnTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        if (storeScreenScript != null)
        {
            storeScreenScript.Object.SetActive(true);
            if (bCoins)
                storeScreenScript.CoinsButtonOnTap(null);
            else
                storeScreenScript.GemsButtonOnTap(null);
        }
        Object.SetActive(false);
    }

    /// <summary>Builds the prompt, hidden, under the parent at the panel depth, wired to the scene's store popup.</summary>
    public static PW_InsufficientCoinGem Build(SceneObject parent, int depth, PW_StoreScreenScript? store)
    {
        var card = Theme.Popup(parent, ObjectName, "Alert", CardW, CardH, depth);
        UiBuilder.Sprite(card, "Icon", "icon_warning", 96, 96, 4, new Vector2(0, -120)).Colour = Theme.Gold;
        var msg = Theme.Text(card, "Message", "", 36, 4, new Vector2(0, 10), CardW - 90, Theme.Ink);
        msg.SetSize(CardW - 90, 120);
        var ok = Theme.Button(card, "OkayButton", "btn_blue", 230, 96, 4, new Vector2(-130, 170), "OKAY");
        var get = Theme.Button(card, "GetButton", "btn_green", 230, 96, 4, new Vector2(130, 170), "GET");
        var popup = Theme.PopupOf(card);
        var script = popup.AddComponent<PW_InsufficientCoinGem>();
        script.storeScreenScript = store;
        script.lbl_Title = card.Find("Header/lbl_Title")!.GetComponent<Label>()!;
        script.lbl_Msg = msg;
        script.m_OkayButton = ok;
        script.lbl_OkayButtonText = Theme.CaptionOf(ok);
        script.m_GetButton = get;
        script.lbl_GetButtonText = Theme.CaptionOf(get);
        return script;
    }
}
