using Engine;
using Engine.Widgets;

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

    public void UpdateUI(StoreItem _storeItem, Action<SceneObject>? callBack)
    {
        storeItem = _storeItem;
        CallBack = callBack;
        spr_Currencyicon.SpriteName = _storeItem.Image;
        EconomyKit.FitSprite(spr_Currencyicon, IconSize);
        lbl_Quantity.Text = PW_Util.DisplayIndianFormet(_storeItem.Quantity);
        lbl_Cost.Text = "BUY\n" + PW_Util.DisplayIndianCurrency(_storeItem.Cost);
    }

    public void BuyButtonOnTap(SceneObject go) => CallBack?.Invoke(Object);

    /// <summary>The card template: 200 x 300, its origin at the card's centre.</summary>
    public static SceneObject Build(SceneObject? parent)
    {
        var root = EconomyKit.Node(parent, TemplateName);
        var card = EconomyKit.Sprite(root, "Card", "row_bg", 200, 300, 2);
        card.Colour = new Rgba(1f, 0.97f, 0.9f);
        var glow = EconomyKit.Sprite(root, "Glow", "white_square", 150, 130, 3, 0, -30);
        glow.Colour = new Rgba(1f, 0.9f, 0.55f, 0.35f);
        var icon = EconomyKit.Sprite(root, "Icon", null, IconSize, IconSize, 4, 0, -30);
        var quantity = EconomyKit.Title(root, "Quantity", "", 36, 5, 0, -112, 180);
        quantity.Colour = EconomyKit.Gold;
        var buy = EconomyKit.Button(root, "BuyButton", "yellow_btn", 176, 96, 4, 0, 88);
        var cost = EconomyKit.Text(buy.Object, "Cost", "BUY\n", 26, 5, 0, -4, 150, EconomyKit.Ink);
        cost.SpacingY = -4;
        var script = root.AddComponent<PW_StoreItemScript>();
        script.spr_Currencyicon = icon;
        script.lbl_Quantity = quantity;
        script.lbl_Cost = cost;
        script.m_BuyButton = buy;
        return root;
    }
}
