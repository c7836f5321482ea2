/*
 * Build makes the card's objects and wires them to the script's fields, UpdateUI then fills them
 * from a store record, and a tap on the buy button hands the card's own object to the callback.
 * The store screen reads storeItem back from that object to learn which product to buy, so
 * UpdateUI must come after Build and before a tap can count.
 */
namespace Pawnara;

/// <summary>One product card of the store: icon, amount and a buy button with the price.</summary>
public sealed class PW_StoreItemScript : SceneBehaviour
{
    public const string TemplateName = "PW_StoreItem";
    public const int IconSize = 100;

    public Sprite spr_Currencyicon = null!;
    public Label lbl_Quantity = null!;
    public Label lbl_Cost = null!;
    public Button m_BuyButton = null!;
    public StoreItem? storeItem;
    public Action<SceneObject>? CallBack;

    protected override void OnStart() => m_BuyButton.Clicked += BuyButtonOnTap;

    /// <summary>
    /// Only replaces values; the click handler is added in OnStart, so filling a card again does
    /// not make one tap buy twice.
    /// </summary>
    public void UpdateUI(StoreItem _storeItem, Action<SceneObject>? callBack)
    {
        storeItem = _storeItem;
        CallBack = callBack;
        spr_Currencyicon.SpriteName = _storeItem.Image;
        PW_Util.SetObjectBySize(IconSize, spr_Currencyicon.Object);
        lbl_Quantity.Text = PW_Util.DisplayIndianFormet(_storeItem.Quantity);
        lbl_Cost.Text = "BUY\n" + PW_Util.DisplayIndianCurrency(_storeItem.Cost);
    }

    /// <summary>
    /// Passes the card's object rather than the tapped button's, because the receiver looks up this
    /// script on it.
    /// </summary>
    public void BuyButtonOnTap(SceneObject go) => CallBack?.Invoke(Object);

    /// <summary>The card template: 186 x 300, its origin at the card's centre.</summary>
    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(TemplateName, parent);
        var card = UiBuilder.Sprite(root, "Card", "row_bg", 186, 300, 2);
        card.Colour = new Rgba(1f, 0.97f, 0.9f);
        var glow = UiBuilder.Sprite(root, "Glow", "selected_bg", 150, 140, 3, new Vector2(0, -30));
        glow.Colour = new Rgba(1f, 0.86f, 0.45f, 0.55f);
        var icon = UiBuilder.Sprite(root, "Icon", null, IconSize, IconSize, 4, new Vector2(0, -30));
        var quantity = Theme.Title(root, "Quantity", "", 36, 5, new Vector2(0, -114), 180);
        quantity.Colour = Theme.Gold;
        // Y grows downwards: the button spans 38 to 138, below the icon's end at 20 and inside the
        // card's edge at 150.
        var buy = Theme.Button(root, "BuyButton", "yellow_btn", 166, 100, 4, new Vector2(0, 88));
        var cost = Theme.Text(buy.Object, "Cost", "BUY\n", 26, 6, new Vector2(0, -4), 156, Theme.Ink);
        cost.SetSize(156, 76);
        var script = root.AddComponent<PW_StoreItemScript>();
        script.spr_Currencyicon = icon;
        script.lbl_Quantity = quantity;
        script.lbl_Cost = cost;
        script.m_BuyButton = buy;
        return root;
    }
}
