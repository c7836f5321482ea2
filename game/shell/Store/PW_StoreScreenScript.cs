using Platform;

namespace Pawnara;

/// <summary>
/// The store popup: a gem tab and a coin tab of product cards, each card's buy button starting a
/// purchase through the platform store, and the result shown in the alert popup. Each tab's
/// cards are made the first time the tab opens and kept.
/// </summary>
public sealed class PW_StoreScreenScript : SceneBehaviour
{
    public const string ObjectName = "PW_StorePopup";
    public const string TitleText = "Purchased";
    public const string FailedTitleText = "Not Purchased";
    public const string FailedText = "Purchase Failed.\nTry Again !";
    public const string UnavailableText = "Purchases are unavailable.";
    public const string UnavailableTitle = "Store";

    private const int CardW = 660;
    private const int CardH = 1060;

    public PW_AlertPopup? alertPopup;
    public Button m_BackButton = null!;
    public Button m_GemsButton = null!;
    public Button m_CoinsButton = null!;
    public SceneObject m_GemsContainer = null!;
    public SceneObject m_CoinsContainer = null!;
    public Label lbl_Gems = null!;
    public Label lbl_Coins = null!;
    public Label lbl_Unavailable = null!;
    public Table m_TableGem = null!;
    public Table m_TableCoin = null!;
    public Func<SceneObject?, SceneObject> prfb_StoreItem = PW_StoreItemScript.Build;
    public readonly List<PW_StoreItemScript> listGems = new();
    public readonly List<PW_StoreItemScript> listCoins = new();

    /// <summary>
    /// Refreshers of the wallet displays this popup is wired to in its scene (the top bar, the
    /// heroes screen, the waiting room's coin counter); each runs after a credited purchase.
    /// </summary>
    public readonly List<Action> listWalletDisplays = new();

    protected override void OnStart()
    {
        ScreenReport.Opened(ScreenReport.Popup, GameConfig.ScreenName_store);
        m_GemsButton.Clicked += GemsButtonOnTap;
        m_CoinsButton.Clicked += CoinsButtonOnTap;
        m_BackButton.Clicked += BackButtonOnTap;
    }

    /// <summary>Shows the popup on its gem tab.</summary>
    public void GemsButtonOnTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        Object.SetActive(true);
        m_GemsContainer.SetActive(true);
        m_CoinsContainer.SetActive(false);
        if (listGems.Count == 0)
            DisplayGemsStore();
        ShowAvailability();
        SelectTab(m_GemsButton, lbl_Gems, "pink_btn", m_CoinsButton, lbl_Coins);
    }

    /// <summary>Shows the popup on its coin tab.</summary>
    public void CoinsButtonOnTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        Object.SetActive(true);
        m_CoinsContainer.SetActive(true);
        m_GemsContainer.SetActive(false);
        if (listCoins.Count == 0)
            DisplayCoinsStore();
        ShowAvailability();
        SelectTab(m_CoinsButton, lbl_Coins, "yellow_btn", m_GemsButton, lbl_Gems);
    }

    public void BackButtonOnTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        Object.SetActive(false);
    }

    public void DisplayGemsStore() => Display(PW_StoreManager.GemItems, m_TableGem, listGems);

    public void DisplayCoinsStore() => Display(PW_StoreManager.CoinItems, m_TableCoin, listCoins);

    public void BuyCallBack(SceneObject _go)
    {
        PW_GameManager.PlayButtonTap();
        MakeInAppCoinPurchase(_go.GetComponent<PW_StoreItemScript>()?.storeItem?.PackageID, null);
    }

    /// <summary>
    /// Buys the billing product and, when the outcome arrives, credits and shows it, then calls
    /// back with the status. Every request ends so: one that cannot be made now (billing is
    /// unavailable, or another purchase is being made or settled) as a failure.
    /// </summary>
    public void MakeInAppCoinPurchase(string? productID, Action<PurchaseStatus>? callback)
    {
        var manager = PurchaseManager.Instance;
        if (!manager.CanMakePayments)
        {
            ShowAvailability();
            ShowResult(UnavailableTitle, UnavailableText);
            callback?.Invoke(PurchaseStatus.Failure);
            return;
        }
        manager.PurchaseProduct(productID, (status, text) =>
        {
            InAppPurchaseCallBack(productID, status, text);
            callback?.Invoke(status);
        });
    }

    /// <summary>
    /// The outcome of a purchase: credits the product that the store's purchase record names
    /// (the requested one only when the store gave no record), once per order.
    /// </summary>
    public void InAppPurchaseCallBack(string? productID, PurchaseStatus status, string? text)
    {
        var order = BillingPurchase.TryParse(text, null, out var purchase) ? purchase : null;
        var item = PW_StoreManager.GetStoreItemByIdentifier(order?.ProductId ?? productID);
        if (status != PurchaseStatus.Success || item == null)
        {
            ShowResult(FailedTitleText, FailedText);
            return;
        }
        ShowResult(TitleText, SuccessMessage(item));
        PurchaseCredit.CreditOrder(order?.OrderId, item);
        if (IsAttached && !Object.IsDestroyed)
            foreach (var refresh in listWalletDisplays)
                refresh();
    }

    /// <summary>"Purchase Successful. You received 1,000 coins".</summary>
    public static string SuccessMessage(StoreItem item) =>
        "Purchase Successful. You received " + PW_Util.DisplayIndianFormet(item.Quantity) + " " + item.ItemType + "s";

    private void ShowAvailability() => lbl_Unavailable.Object.SetActive(!PurchaseManager.Instance.CanMakePayments);

    /// <summary>The outcome under a title that says the same: a failure is not headed "Purchased".</summary>
    private void ShowResult(string title, string message)
    {
        if (alertPopup == null || alertPopup.Object.IsDestroyed)
            return;
        alertPopup.Object.SetActive(true);
        alertPopup.ShowAlert(title, message, "OKAY");
    }

    private void Display(List<StoreItem> items, Table table, List<PW_StoreItemScript> rows)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var row = prfb_StoreItem(table.Object);
            row.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            row.LocalScale = Vector3.One;
            row.LocalPosition = Vector3.Zero;
            var script = row.GetComponent<PW_StoreItemScript>()!;
            script.UpdateUI(items[i], BuyCallBack);
            rows.Add(script);
        }
        table.Reposition();
    }

    private static void SelectTab(Button chosen, Label chosenCaption, string chosenSprite, Button other, Label otherCaption)
    {
        chosen.GetComponent<Sprite>()!.SpriteName = chosenSprite;
        other.GetComponent<Sprite>()!.SpriteName = "white_btn";
        Theme.ChosenOption.ApplyTo(chosenCaption);
        Theme.OtherOption.ApplyTo(otherCaption);
    }

    /// <summary>
    /// Builds the popup, hidden, under the parent (the menu scene's root, or the waiting room's in
    /// the match) at the panel depth. Without the scene's alert popup it makes one of its own.
    /// </summary>
    public static PW_StoreScreenScript Build(SceneObject parent, int depth, PW_AlertPopup? alertPopup = null)
    {
        var card = Theme.Popup(parent, ObjectName, "STORE", CardW, CardH, depth);
        var root = Theme.PopupOf(card);
        var back = Theme.CloseButton(card, "BackButton", CardW, CardH);
        var gems = Tab(card, "GemsButton", "GEMS", "gems_icon", -150, out var gemsCaption);
        var coins = Tab(card, "CoinsButton", "COINS", "coin_icon", 150, out var coinsCaption);
        var script = root.AddComponent<PW_StoreScreenScript>();
        script.alertPopup = alertPopup ?? AlertPopupBuilder.Build(root, depth + 10);
        script.m_BackButton = back;
        script.m_GemsButton = gems;
        script.m_CoinsButton = coins;
        script.lbl_Gems = gemsCaption;
        script.lbl_Coins = coinsCaption;
        script.m_GemsContainer = Page(card, "GemsContainer", "TableGem", out script.m_TableGem);
        script.m_CoinsContainer = Page(card, "CoinsContainer", "TableCoin", out script.m_TableCoin);
        script.lbl_Unavailable = Theme.Text(card, "Unavailable", UnavailableText, 34, 6, new Vector2(0, CardH / 2f - 62), CardW - 80, Theme.Warning);
        script.lbl_Unavailable.Object.SetActive(false);
        return script;
    }

    private static Button Tab(SceneObject card, string name, string caption, string icon, float x, out Label label)
    {
        var button = Theme.Button(card, name, "white_btn", 280, 92, 4, new Vector2(x, -CardH / 2f + 130));
        UiBuilder.Sprite(button.Object, "Icon", icon, 52, 52, 5, new Vector2(-86, -4));
        label = Theme.Text(button.Object, "Caption", caption, 38, 5, new Vector2(28, -4), 170, Rgba.Black);
        return button;
    }

    private static SceneObject Page(SceneObject card, string name, string tableName, out Table table)
    {
        var page = UiBuilder.Node(card, name);
        page.SetActive(false);
        var inner = UiBuilder.Sprite(page, "Inner", "panel_inner", CardW - 30, 740, 2, new Vector2(0, 50));
        inner.Colour = new Rgba(0.93f, 0.88f, 1f);
        table = UiBuilder.Node(page, tableName, new Vector2(-3 * 99, -296)).AddComponent<Table>();
        table.Columns = 3;
        table.Padding = new Vector2(6, 22);
        return page;
    }
}
