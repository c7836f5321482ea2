using Pawnara;
using Platform;

namespace PawnaraTests.Economy;

public sealed class PurchaseRoadTests : IDisposable
{
    private const string Coins2000 = "pawnara.coins.2000";
    private readonly EconomyRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_confirmed_coin_purchase_is_consumed_credited_shown_and_reported_once()
    {
        run.BuyCoins(0, BillingSheet.BuyName);

        Assert.Equal(500 + 2000, PlayerProfile.Coins);
        Assert.Equal(10, PlayerProfile.Gems);
        Assert.Equal("Purchase Successful. You received 2,000 coins", run.AlertMessage);
        Assert.Equal("Purchased", run.Screens.Store.alertPopup!.lbl_Title.Text);
        Assert.Empty(run.Billing.Owned);
        Assert.Equal(1, run.EconomyEvents());
        Assert.False(PurchaseManager.Instance.IsPurchaseInProgress);
    }

    [Fact]
    public void A_gem_product_adds_to_the_gems_only()
    {
        run.Screens.Store.GemsButtonOnTap(null);
        run.Host.Step();
        run.Tap("Scene/PW_StorePopup/Card/GemsContainer/TableGem/1/BuyButton");
        run.Tap(BillingSheet.BuyName);
        run.Frames(1f);

        Assert.Equal((500, 10 + 80), (PlayerProfile.Coins, PlayerProfile.Gems));
        Assert.EndsWith("80 gems", run.AlertMessage);
    }

    [Fact]
    public void Cancelling_on_the_store_sheet_fails_the_purchase_and_reports_nothing()
    {
        run.BuyCoins(0, BillingSheet.CancelName);

        Assert.Equal("Purchase Failed.\nTry Again !", run.AlertMessage);
        Assert.Equal("Not Purchased", run.Screens.Store.alertPopup!.lbl_Title.Text);
        Assert.Equal(500, PlayerProfile.Coins);
        Assert.Empty(run.Billing.Owned);
        Assert.Equal(0, run.EconomyEvents());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purchase_the_store_fails_credits_and_reports_nothing(bool offline)
    {
        if (offline)
            run.World.App.IsNetworkReachable = false;
        else
            run.Billing.FailNextPurchase(BillingResponse.Error, "Server error");

        run.BuyCoins(2, BillingSheet.BuyName);

        Assert.Equal("Purchase Failed.\nTry Again !", run.AlertMessage);
        Assert.Equal("Not Purchased", run.Screens.Store.alertPopup!.lbl_Title.Text);
        Assert.Equal(500, PlayerProfile.Coins);
        Assert.Equal(0, run.EconomyEvents());
        Assert.Empty(run.Billing.Owned);
    }

    [Fact]
    public void A_failed_consume_credits_nothing_now_and_the_purchase_is_settled_once_at_the_next_start()
    {
        run.Billing.FailNextConsume("Server error");
        run.BuyCoins(0, BillingSheet.BuyName);

        Assert.Equal("Purchase Failed.\nTry Again !", run.AlertMessage);
        Assert.Equal("Not Purchased", run.Screens.Store.alertPopup!.lbl_Title.Text);
        Assert.Equal(500, PlayerProfile.Coins);
        var order = Assert.Single(run.Billing.Owned).OrderId;

        run.Relaunch();
        Assert.Equal(2500, PlayerProfile.Coins);
        Assert.Empty(run.Billing.Owned);
        Assert.True(PurchaseCredit.IsCredited(order));
        Assert.Equal(1, run.EconomyEvents());

        run.Relaunch();
        Assert.Equal(2500, PlayerProfile.Coins);
    }

    [Fact]
    public void A_purchase_cut_off_by_a_restart_before_its_consume_is_consumed_and_credited_once_at_the_next_start()
    {
        run.Screens.Store.CoinsButtonOnTap(null);
        run.Host.Step();
        run.Tap("Scene/PW_StorePopup/Card/CoinsContainer/TableCoin/1/BuyButton");
        run.Tap(BillingSheet.BuyName);
        Assert.Single(run.Billing.Owned);
        Assert.Equal(500, PlayerProfile.Coins);

        run.Relaunch();
        Assert.Equal(500 + 12000, PlayerProfile.Coins);
        Assert.Empty(run.Billing.Owned);

        run.BuyCoins(1, BillingSheet.BuyName);
        Assert.Equal(500 + 2 * 12000, PlayerProfile.Coins);
    }

    [Fact]
    public void A_second_purchase_while_one_is_being_made_is_dropped()
    {
        run.Screens.Store.CoinsButtonOnTap(null);
        run.Host.Step();
        run.Tap("Scene/PW_StorePopup/Card/CoinsContainer/TableCoin/0/BuyButton");
        run.Screens.Store.MakeInAppCoinPurchase("pawnara.coins.500000", null);
        run.Tap(BillingSheet.BuyName);
        run.Frames(1f);
        run.Screens.Store.MakeInAppCoinPurchase("pawnara.coins.30000", null);
        run.Frames(0.1f);

        Assert.Equal(2500, PlayerProfile.Coins);
        Assert.True(BillingSheet.IsShowing);
    }

    [Fact]
    public void The_credit_follows_the_product_the_purchase_record_names_and_pays_each_order_once()
    {
        var json = BillingPurchase.OrderJson("PWD.1", BillingStore.PackageName, "pawnara.gems.25", 0, "t", "");

        run.Screens.Store.InAppPurchaseCallBack(Coins2000, PurchaseStatus.Success, json);
        run.Screens.Store.InAppPurchaseCallBack(Coins2000, PurchaseStatus.Success, json);

        Assert.Equal((500, 10 + 25), (PlayerProfile.Coins, PlayerProfile.Gems));
        Assert.Equal(1, run.EconomyEvents());
    }

    [Fact]
    public void The_first_read_of_a_product_unknown_to_the_catalogue_ends_as_a_failure_without_credit()
    {
        run.Screens.Store.InAppPurchaseCallBack("no.such.product", PurchaseStatus.Success, "PurchaseSuccessful");

        Assert.Equal("Purchase Failed.\nTry Again !", run.AlertMessage);
        Assert.Equal("Not Purchased", run.Screens.Store.alertPopup!.lbl_Title.Text);
        Assert.Equal(500, PlayerProfile.Coins);
    }
}
