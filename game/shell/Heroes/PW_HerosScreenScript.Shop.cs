/*
 * Handles the wallet side of the heroes screen: buying or selecting the pack held in selectedPack,
 * showing balances, and leaving. UpdateDetailUI sets selectedPack, so buying and selecting change
 * nothing until a pack has been shown. A purchase goes through PackPurchase.TryBuy, which changes
 * the wallet, ownership and current pack, and the handler then redraws from those values. When
 * CallBack is set, a successful buy or select also closes the screen through BackButtonOnTap.
 */
using Quorvex.Analytics;

namespace Pawnara;

public sealed partial class PW_HerosScreenScript
{
    public const string Selected = "Selected";
    public const string Select = "Select";

    /// <summary>Buys the shown pack with its coin or gem price, or asks the player to top up.</summary>
    public void BuyButtonOnTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        if (selectedPack is not { } pack)
            return;
        var currency = pack.CurrType();
        if (currency is not (Currency.Coin or Currency.Gem))
        {
            Log.Warning($"[PW_HerosScreenScript] Pack {pack.PackID} has no coin or gem price; nothing to buy it with.");
            return;
        }
        if (!PackPurchase.TryBuy(pack))
        {
            ShowNotEnough(currency == Currency.Coin);
            return;
        }
        // Must follow TryBuy, since the redraw reads the new state: the pack is now owned and
        // current, so the buy button gives way to a select button reading "Selected".
        UpdateDetailUI(pack);
        RefreshTileOf(pack);
        GameAnalyticsEventTracker.LogEconomy(EventParameterMapping.APP_NAME, ScreenReport.Screen, GameConfig.ScreenName_heroes, "sink", "char_pack",
            pack.Name, "", pack.PackID, currency, "pack", pack.CurrValue(), 0, 0);
        UpdateCoinsGems();
        if (CallBack != null)
            BackButtonOnTap(null);
    }

    /// <summary>The bought pack's tile drops its price badge at once.</summary>
    private void RefreshTileOf(PackItem pack)
    {
        // Tiles are matched by PackID, and one without a script or a pack is skipped.
        foreach (var tile in listPacks)
            if (tile.GetComponent<PW_PackItemScript>() is { packItem: { } shown } script && shown.PackID == pack.PackID)
                script.RefreshPrice();
    }

    public void SelectButtonOnTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        if (selectedPack is not { } pack || pack.PackID == PlayerProfile.CurrentPackId)
            return;
        SetText(lbl_Select, Selected);
        PlayerProfile.CurrentPackId = pack.PackID;
        if (CallBack != null)
            BackButtonOnTap(null);
    }

    /// <summary>
    /// Closes the screen for the back button and for a finished buy or select alike, so CallBack
    /// receives true in each case.
    /// </summary>
    public void BackButtonOnTap(SceneObject? go)
    {
        MenuSounds.StartMenuMusic();
        PW_GameManager.PlayButtonTap();
        CallBack?.Invoke(true);
        Object.SetActive(false);
        bottomHudScript?.PlayButtonOnTap(null);
    }

    public void GemsButtonOnTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        storeScreenScript?.GemsButtonOnTap(go);
    }

    public void CoinsButtonOnTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        storeScreenScript?.CoinsButtonOnTap(go);
    }

    public void UpdateCoinsGems()
    {
        SetText(lbl_GemsCount, PW_Util.DisplayIndianFormet(PlayerProfile.Gems));
        SetText(lbl_CoinsCount, PW_Util.DisplayIndianFormet(PlayerProfile.Coins));
        topHudScript?.UpdateCoinsGems();
    }

    /// <summary>
    /// The flag picks the wording and the top-up button together, and ShowAlert receives it too.
    /// </summary>
    private void ShowNotEnough(bool coins)
    {
        if (insufficientCoinGem == null)
            return;
        insufficientCoinGem.Object.SetActive(true);
        insufficientCoinGem.ShowAlert("Alert", coins ? "You do not have enough Coins?" : "You do not have enough Gems?", "OKAY",
            coins ? "GET COINS" : "GET GEMS", coins, false);
    }

    /// <summary>
    /// Shows either the select button or the buy button with its price, decided by isPurchased. An
    /// owned pack returns early because its price area is hidden.
    /// </summary>
    private void ShowPurchaseState(PackItem pack)
    {
        var owned = pack.isPurchased;
        m_SelectButton?.Object.SetActive(owned);
        m_BuyButton?.Object.SetActive(!owned);
        PriceTapBg?.SetActive(!owned);
        if (owned)
        {
            SetText(lbl_Select, pack.PackID == PlayerProfile.CurrentPackId ? Selected : Select);
            return;
        }
        if (sprt_CoinGem != null)
        {
            sprt_CoinGem.SpriteName = pack.CurrType() == Currency.Coin ? "coin_icon" : "gems_icon";
            PW_Util.SetObjectBySize(80, sprt_CoinGem.Object);
        }
        SetText(lbl_PackPrice, PW_Util.DisplayIndianFormet(pack.CurrValue()));
    }
}
