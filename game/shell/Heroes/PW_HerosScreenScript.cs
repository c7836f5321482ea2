/*
 * Drives the heroes screen from opening to pack display. OnStart binds the buttons and builds the
 * tiles, while OnEnabled refreshes the screen whenever it is shown again. A tapped tile and a
 * finished drag both reach OnTapCallBack, which moves the highlight and calls UpdateDetailUI. That
 * method sets selectedPack, restarts the showcase and starts loading the skeleton, which WearPack
 * puts on the characters when it arrives. Each tile's name is its index, which is how a centred
 * tile is turned back into iCurrentPackIndex.
 */
namespace Pawnara;

/// <summary>
/// The heroes screen: a centred, draggable strip of hero-pack tiles, the chosen pack's four
/// characters in a looping showcase with their store taunts, and buying or selecting the pack.
/// Setup popups that open it hear back through <see cref="CallBack"/>.
/// </summary>
public sealed partial class PW_HerosScreenScript : SceneBehaviour
{
    public const float CentreDelay = 0.3f;

    public SkeletonAnimator? Skeleton_Character_Skin_g;
    public SkeletonAnimator? Skeleton_Character_Skin_r;
    public SkeletonAnimator? Skeleton_Character_Skin_b;
    public SkeletonAnimator? Skeleton_Character_Skin_y;
    public Button? m_GreenAvatarButton;
    public Button? m_RedAvatarButton;
    public Button? m_BlueAvatarButton;
    public Button? m_YellowAvatarButton;
    public SceneObject? Panel_p2_S3_G;
    public SceneObject? Panel_p2_S3_R;
    public SceneObject? Panel_p2_S3_B;
    public SceneObject? Panel_p2_S3_Y;
    public Label? lbl_MSG_Green;
    public Label? lbl_MSG_Red;
    public Label? lbl_MSG_Blue;
    public Label? lbl_MSG_Yellow;
    public TauntTestingScripts? g_TauntTestingScripts;
    public TauntTestingScripts? r_TauntTestingScripts;
    public TauntTestingScripts? b_TauntTestingScripts;
    public TauntTestingScripts? y_TauntTestingScripts;

    public Label? lbl_PackName;
    public Label? lbl_PackDetail;
    public Button? m_SelectButton;
    public Label? lbl_Select;
    public Button? m_BuyButton;
    public SceneObject? PriceTapBg;
    public Sprite? sprt_CoinGem;
    public Label? lbl_PackPrice;
    public SceneObject? m_Ribbon;

    public Label? lbl_CoinsCount;
    public Label? lbl_GemsCount;
    public Button? m_CoinsButton;
    public Button? m_GemsButton;
    public PW_TopHudScript? topHudScript;

    public PW_StoreScreenScript? storeScreenScript;
    public PW_InsufficientCoinGem? insufficientCoinGem;

    public ScrollView? m_ScrollView_l3;
    public Table? m_Table;
    public string prfb_Pack = MenuTemplates.PackTile;
    public readonly List<SceneObject> listPacks = new();
    /// <summary>
    /// Stays -1 until a tile matches the player's current pack or a drag settles on one;
    /// CenterTheObject does nothing while it is negative.
    /// </summary>
    public int iCurrentPackIndex = -1;
    public Button? m_BackButton;

    /// <summary>The menu's bottom bar, whose play tab is chosen again when the screen closes.</summary>
    public PW_BottomHudScript? bottomHudScript;

    /// <summary>
    /// The pack on display, which need not be owned or current; null until UpdateDetailUI first
    /// runs.
    /// </summary>
    public PackItem? selectedPack;
    /// <summary>
    /// Called when the screen closes. While it is set, a successful buy or select closes the screen
    /// too.
    /// </summary>
    public Action<bool>? CallBack;

    /// <summary>
    /// The running showcase round, or null once StopShowcase has stopped it.
    /// </summary>
    private Routine? showcase;
    private Routine? taunt;

    protected override void OnEnabled()
    {
        MenuSounds.StopMenuMusic();
        m_Ribbon?.SetActive(true);
        foreach (var column in TauntColumns)
            column?.Object.SetActive(false);
        ScreenReport.Opened(ScreenReport.Screen, GameConfig.ScreenName_heroes);
        // With no tiles yet, OnStart does this work after building them; later openings find the
        // list filled and refresh here.
        if (listPacks.Count > 0)
        {
            ShowCurrentPack();
            Invoke(nameof(CenterTheObject), CentreDelay);
        }
        UpdateCoinsGems();
    }

    protected override void OnStart()
    {
        Bind(m_BackButton, BackButtonOnTap);
        Bind(m_BuyButton, BuyButtonOnTap);
        Bind(m_SelectButton, SelectButtonOnTap);
        Bind(m_GemsButton, GemsButtonOnTap);
        Bind(m_CoinsButton, CoinsButtonOnTap);
        Bind(m_GreenAvatarButton, GreenAvatarButtonOnTap);
        Bind(m_RedAvatarButton, RedAvatarButtonOnTap);
        Bind(m_BlueAvatarButton, BlueAvatarButtonOnTap);
        Bind(m_YellowAvatarButton, YellowAvatarButtonOnTap);
        if (listPacks.Count == 0)
            DisplayPacks();
        ShowCurrentPack();
    }

    /// <summary>
    /// Each call appends a full set of tiles and adds another DragFinished handler, so OnStart
    /// calls it only while the list is empty.
    /// </summary>
    public void DisplayPacks()
    {
        if (m_Table == null)
            return;
        var packs = PW_PackManager.AllVisiblePacks;
        for (var i = 0; i < packs.Count; i++)
        {
            var tile = World.Templates.Instantiate(prfb_Pack, m_Table.Object);
            if (tile == null)
                continue;
            // DragFinished parses this name back to a number, so it must stay plain invariant
            // digits: the fourth pack's tile is named "3".
            tile.Name = i.ToString(CultureInfo.InvariantCulture);
            tile.LocalScale = new Vector3(0.95f, 0.95f, 1f);
            tile.LocalPosition = Vector3.Zero;
            tile.GetComponent<PW_PackItemScript>()?.UpdateUI(packs[i], OnTapCallBack);
            m_Table.Reposition();
            listPacks.Add(tile);
            // The first match wins, because the index is then no longer -1. If the current pack is
            // not among the visible ones, no tile is centred at opening.
            if (iCurrentPackIndex == -1 && packs[i].PackID == PlayerProfile.CurrentPackId)
                iCurrentPackIndex = i;
        }
        if (m_ScrollView_l3 != null)
            m_ScrollView_l3.DragFinished += DragFinished;
        Invoke(nameof(CenterTheObject), CentreDelay);
    }

    public void CenterTheObject()
    {
        if (iCurrentPackIndex < 0 || iCurrentPackIndex >= listPacks.Count)
            return;
        Centring?.CenterOn(listPacks[iCurrentPackIndex]);
    }

    public void DragFinished()
    {
        if (Centring is not { } centring)
            return;
        // Recentring comes first so that CenteredObject names the tile the strip settles on after
        // the drag.
        centring.Recenter();
        if (centring.CenteredObject is not { } tile || !int.TryParse(tile.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            return;
        iCurrentPackIndex = index;
        // A finished drag counts as a tap on the centred tile, with the same sound, highlight and
        // details.
        OnTapCallBack(tile);
        Invoke(nameof(CenterTheObject), CentreDelay);
    }

    public void OnTapCallBack(SceneObject _go)
    {
        PW_GameManager.PlayButtonTap();
        // The tile script is looked up on the passed object itself, so callers must hand over the
        // object that carries it; otherwise only the tap sound happens.
        if (_go.GetComponent<PW_PackItemScript>() is not { packItem: { } pack } tile)
            return;
        UpdateDetailUI(pack);
        // The highlight is cleared on the whole strip before one tile gets it, so no earlier
        // choice stays lit.
        foreach (var other in listPacks)
            other.GetComponent<PW_PackItemScript>()?.SetSelectBg(false);
        tile.SetSelectBg(true);
    }

    public void UpdateDetailUI(PackItem packItem)
    {
        foreach (var bubble in Bubbles)
            HideBubble(bubble);
        StopAllSkeletonAnim();
        // The showcase begins with a 1 second wait, so restarting it here moves no character
        // before the new pack has been requested.
        RestartShowcase();
        selectedPack = packItem;
        PopulatePack(packItem);
        ShowPurchaseState(packItem);
        SetText(lbl_PackName, packItem.Name);
        SetText(lbl_PackDetail, packItem.Detail);
    }

    public void PopulatePack(PackItem packItem) =>
        StartRoutine(PopulateRoutine(packItem));

    /// <summary>
    /// Waits for the loader, whose callback dresses the characters, and then gives each taunt
    /// column its own skin id from the pack.
    /// </summary>
    private System.Collections.IEnumerator PopulateRoutine(PackItem packItem)
    {
        yield return PW_PackManager.GetSkeletonDataFromResourceOrAssetBundle(packItem.SkeletonData, data => WearPack(packItem, data));
        var columns = TauntColumns;
        for (var i = 0; i < columns.Length; i++)
            columns[i]?.SetValues(packItem.Skins[i], packItem);
    }

    /// <summary>
    /// Reads Skins and SkinsAnim at positions 0 to 3, so a pack needs an entry in both for each
    /// character present. Data that is not a skeleton leaves the characters as they were.
    /// </summary>
    private void WearPack(PackItem packItem, object data)
    {
        if (data is not SkeletonData skeleton)
            return;
        var characters = Characters;
        for (var i = 0; i < characters.Length; i++)
        {
            if (characters[i] is not { } c)
                continue;
            // Packs sharing a skeleton keep the data already set and change just the skin and
            // animation.
            if (c.Data != skeleton)
                c.Data = skeleton;
            c.SetSkin(packItem.Skins[i]);
            // Resetting the slots after the skin change makes them take the new skin's parts
            // instead of keeping the previous ones.
            c.SetSlotsToSetupPose();
            c.Play(packItem.SkinsAnim[i], true);
            // The character holds still until PlayOnly or a taunt gives it speed.
            c.TimeScale = 0f;
        }
    }

    /// <summary>
    /// An unknown current pack id leaves the details untouched.
    /// </summary>
    private void ShowCurrentPack()
    {
        if (PW_PackManager.GetPackById(PlayerProfile.CurrentPackId) is { } pack)
            UpdateDetailUI(pack);
    }

    /// <summary>
    /// Adds the centring component to the table on first use; null only when no table is set.
    /// </summary>
    private CenterOnChild? Centring => m_Table?.Object.GetOrAddComponent<CenterOnChild>();

    /// <summary>The four columns in pack order: green, red, blue, yellow.</summary>
    private SkeletonAnimator?[] Characters => [Skeleton_Character_Skin_g, Skeleton_Character_Skin_r, Skeleton_Character_Skin_b, Skeleton_Character_Skin_y];
    /// <summary>
    /// These arrays must keep the order of Characters, because one column number indexes them all.
    /// Swapping two entries here would show a taunt over the wrong character.
    /// </summary>
    private SceneObject?[] Bubbles => [Panel_p2_S3_G, Panel_p2_S3_R, Panel_p2_S3_B, Panel_p2_S3_Y];
    private Label?[] BubbleLabels => [lbl_MSG_Green, lbl_MSG_Red, lbl_MSG_Blue, lbl_MSG_Yellow];
    private TauntTestingScripts?[] TauntColumns => [g_TauntTestingScripts, r_TauntTestingScripts, b_TauntTestingScripts, y_TauntTestingScripts];

    private static void SetText(Label? label, string? text)
    {
        if (label != null)
            label.Text = text ?? "";
    }

    private static void Bind(Button? button, Action<SceneObject> handler)
    {
        if (button != null)
            button.Clicked += handler;
    }
}
