/*
 * Drives a purchase from the store card through the billing sheet to the consume answer, the
 * credit and the result popup, and checks the balances, the store's ledger and the count of
 * economy events after it. The test framework builds the class anew for each test, so each one has
 * its own EconomyRun, which starts at 500 coins and 10 gems. Most tests tap their way through the
 * screen; some call the store screen directly to watch its callback or to hand it a chosen
 * purchase record. The order of taps, frames and restarts matters, because it decides how far a
 * purchase has come when it is cut off.
 */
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
        // Card 0 is the 2,000 coin product; the second argument names the button that answers the
        // billing sheet.
        run.BuyCoins(0, BillingSheet.BuyName);

        Assert.Equal(500 + 2000, PlayerProfile.Coins);
        Assert.Equal(10, PlayerProfile.Gems);
        Assert.Equal("Purchase Successful. You received 2,000 coins", run.AlertMessage);
        Assert.Equal("Purchased", run.Screens.Store.alertPopup!.lbl_Title.Text);
        // An empty ledger is the proof of the consume: an order still listed here would be met
        // again at the next start.
        Assert.Empty(run.Billing.Owned);
        Assert.Equal(1, run.EconomyEvents());
        Assert.False(PurchaseManager.Instance.IsPurchaseInProgress);
    }

    // Written out here rather than read from the screen, so a changed text cannot pass unseen.
    [Theory]
    [InlineData(BillingSheet.BuyName, "Purchased", "Purchase Successful. You received 2,000 coins")]
    [InlineData(BillingSheet.CancelName, "Not Purchased", "Purchase Failed.\nTry Again !")]
    public void The_result_popup_shows_the_store_s_own_words(string choice, string title, string message)
    {
        run.BuyCoins(0, choice);

        // The three texts are compared as one tuple, so a failure prints them together.
        var popup = run.Screens.Store.alertPopup!;
        Assert.Equal((title, message, "OKAY"), (popup.lbl_Title.Text, popup.lbl_Msg.Text, popup.lbl_ButtonText.Text));
    }

    [Fact]
    public void A_gem_product_adds_to_the_gems_only()
    {
        // The gem table has to be opened and given a frame before its row can be tapped by its
        // scene path.
        run.Screens.Store.GemsButtonOnTap(null);
        run.Host.Step();
        run.Tap("Scene/PW_StorePopup/Card/GemsContainer/TableGem/1/BuyButton");
        run.Tap(BillingSheet.BuyName);
        // The credit comes only some frames after the buy tap, so the balances must not be read
        // before this wait.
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
        // A cancelled sheet must leave no order behind, or the next start would find something to
        // settle and pay.
        Assert.Empty(run.Billing.Owned);
        Assert.Equal(0, run.EconomyEvents());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purchase_the_store_fails_credits_and_reports_nothing(bool offline)
    {
        // Both causes must be in place before the buy: one cuts the network for the whole app, the
        // other makes billing answer the next purchase with an error.
        if (offline)
            run.World.App.IsNetworkReachable = false;
        else
            run.Billing.FailNextPurchase(BillingResponse.Error, "Server error");

        run.BuyCoins(2, BillingSheet.BuyName);

        // The player sees the same words for either cause; the "Server error" text from billing
        // does not reach the popup.
        Assert.Equal("Purchase Failed.\nTry Again !", run.AlertMessage);
        Assert.Equal("Not Purchased", run.Screens.Store.alertPopup!.lbl_Title.Text);
        Assert.Equal(500, PlayerProfile.Coins);
        Assert.Equal(0, run.EconomyEvents());
        Assert.Empty(run.Billing.Owned);
    }

    [Fact]
    public void A_failed_consume_credits_nothing_now_and_the_purchase_is_settled_once_at_the_next_start()
    {
        // Only the consume fails here. The purchase itself goes through, so its order stays on the
        // ledger.
        run.Billing.FailNextConsume("Server error");
        run.BuyCoins(0, BillingSheet.BuyName);

        Assert.Equal("Purchase Failed.\nTry Again !", run.AlertMessage);
        Assert.Equal("Not Purchased", run.Screens.Store.alertPopup!.lbl_Title.Text);
        Assert.Equal(500, PlayerProfile.Coins);
        // The order id has to be read now, because settling at the next start empties the ledger.
        var order = Assert.Single(run.Billing.Owned).OrderId;

        // A relaunch settles what is left on the ledger: 500 + 2,000 gives 2,500.
        run.Relaunch();
        Assert.Equal(2500, PlayerProfile.Coins);
        Assert.Empty(run.Billing.Owned);
        Assert.True(PurchaseCredit.IsCredited(order));
        Assert.Equal(1, run.EconomyEvents());

        // A second start finds the order already credited, so the balance must stay at 2,500.
        run.Relaunch();
        Assert.Equal(2500, PlayerProfile.Coins);
    }

    [Fact]
    public void A_purchase_cut_off_by_a_restart_before_its_consume_is_consumed_and_credited_once_at_the_next_start()
    {
        // No frames run after the buy tap, which leaves the order bought but neither consumed nor
        // credited.
        run.TapCoinCard(1);
        run.Tap(BillingSheet.BuyName);
        Assert.Single(run.Billing.Owned);
        Assert.Equal(500, PlayerProfile.Coins);

        run.Relaunch();
        Assert.Equal(500 + 12000, PlayerProfile.Coins);
        Assert.Empty(run.Billing.Owned);

        // The same product bought again is a new order and must pay too: 500 + 2 * 12,000 =
        // 24,500. A credit remembered by product instead of by order would fail here.
        run.BuyCoins(1, BillingSheet.BuyName);
        Assert.Equal(500 + 2 * 12000, PlayerProfile.Coins);
    }

    [Fact]
    public void A_process_killed_while_the_consume_answer_is_on_its_way_credits_the_order_once_at_the_next_start()
    {
        run.TapCoinCard(0);
        run.Tap(BillingSheet.BuyName);
        // The store takes the purchase off its ledger as soon as the consume is asked; its answer comes later.
        Assert.True(run.Host.RunUntil(() => run.Billing.Owned.Count == 0 && PurchaseManager.Instance.IsPurchaseInProgress, 1f));
        // The ledger is empty and nothing is credited yet, so the next start cannot learn of this
        // order from the ledger; the credit has to come from what the game itself kept.
        Assert.Equal(500, PlayerProfile.Coins);

        run.KillAndRelaunch();
        Assert.Equal(500 + 2000, PlayerProfile.Coins);
        Assert.Equal(1, run.EconomyEvents());
        // A purchase flag left standing after the restart would turn away every later buy.
        Assert.False(PurchaseManager.Instance.IsPurchaseInProgress);

        // Both kinds of restart are repeated, since each start is a chance to pay the same order
        // again.
        run.KillAndRelaunch();
        run.Relaunch();
        Assert.Equal(500 + 2000, PlayerProfile.Coins);
        Assert.Equal(1, run.EconomyEvents());

        run.BuyCoins(0, BillingSheet.BuyName);
        Assert.Equal(500 + 2 * 2000, PlayerProfile.Coins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_product_that_is_never_consumed_is_credited_once_for_its_order_even_when_the_game_closes_before_its_answer(bool killed)
    {
        // Takes the game's own catalogue and changes one flag of its first entry, the 2,000 coin
        // product, so the rest stays as the game has it.
        var store = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "R_Pawnara", "Store.json")))!;
        store["Store"]![0]!["isConsumable"] = false;
        run.OverrideCatalogue("R_Pawnara/Store", store.ToJsonString());
        // The game has to start again to run with the changed catalogue.
        run.Relaunch();

        run.TapCoinCard(0);
        run.Tap(BillingSheet.BuyName);
        // The kill comes with no frame after the tap, so the answer cannot have been handled; the
        // other case lets it arrive normally.
        if (killed)
            run.KillAndRelaunch();
        else
            run.Frames(1f);

        Assert.Equal(500 + 2000, PlayerProfile.Coins);
        // The order stays on the ledger for good, so each start meets it again and only the record
        // of credited orders keeps it from paying twice.
        Assert.Equal(Coins2000, Assert.Single(run.Billing.Owned).ProductId);
        run.Relaunch();
        Assert.Equal(500 + 2000, PlayerProfile.Coins);
        Assert.Equal(1, run.EconomyEvents());
    }

    [Fact]
    public void A_buy_tapped_while_a_purchase_is_being_consumed_ends_as_a_failure_shown_and_the_first_still_pays()
    {
        run.TapCoinCard(0);
        run.Tap(BillingSheet.BuyName);
        // An empty ledger means the consume has been asked; the first purchase is still open
        // because its answer has not come.
        Assert.True(run.Host.RunUntil(() => run.Billing.Owned.Count == 0, 1f));

        run.Tap("Scene/PW_StorePopup/Card/CoinsContainer/TableCoin/1/BuyButton");
        Assert.False(BillingSheet.IsShowing);
        Assert.True(run.Host.RunUntil(() => run.AlertMessage != null, 1f));
        Assert.Equal(PW_StoreScreenScript.FailedText, run.AlertMessage);

        // The first purchase finishes during these frames, and its success text replaces the
        // failure shown for the second tap.
        run.Frames(1f);
        Assert.Equal(500 + 2000, PlayerProfile.Coins);
        Assert.Equal(PW_StoreScreenScript.SuccessMessage(PW_StoreManager.GetStoreItemByIdentifier(Coins2000)!), run.AlertMessage);
        Assert.False(PurchaseManager.Instance.IsPurchaseInProgress);
    }

    [Fact]
    public void Every_buy_asked_while_another_is_open_calls_back_with_a_failure_and_leaves_the_open_one_alone()
    {
        // Outcomes are kept in the order the callbacks come, so the list shows which request ended
        // first.
        var outcomes = new List<PurchaseStatus>();
        run.Screens.Store.MakeInAppCoinPurchase(Coins2000, outcomes.Add);
        run.Host.Step();
        run.Screens.Store.MakeInAppCoinPurchase("pawnara.coins.500000", outcomes.Add);
        run.Frames(0.5f);
        // The refused request is answered while the first sheet is still open and waiting for its
        // tap.
        Assert.Equal([PurchaseStatus.Failure], outcomes);
        Assert.Equal(PW_StoreScreenScript.FailedText, run.AlertMessage);
        Assert.True(BillingSheet.IsShowing);

        run.Tap(BillingSheet.BuyName);
        run.Frames(1f);
        Assert.Equal([PurchaseStatus.Failure, PurchaseStatus.Success], outcomes);
        Assert.Equal(500 + 2000, PlayerProfile.Coins);
    }

    [Fact]
    public void A_buy_tapped_while_an_earlier_run_s_purchase_is_settled_at_start_ends_as_a_failure_shown()
    {
        run.Billing.FailNextConsume("Server error");
        run.BuyCoins(0, BillingSheet.BuyName);
        // With settle: false the test goes on while the start is still settling the order left by
        // the failed consume.
        run.Relaunch(settle: false);

        var outcomes = new List<PurchaseStatus>();
        run.TapCoinCard(1);
        // Two buys are tried, by card and by direct call. Only the direct one has a callback, so
        // one outcome is expected.
        run.Screens.Store.MakeInAppCoinPurchase("pawnara.coins.30000", outcomes.Add);
        run.Frames(1f);

        Assert.False(BillingSheet.IsShowing);
        Assert.Equal([PurchaseStatus.Failure], outcomes);
        Assert.Equal(PW_StoreScreenScript.FailedText, run.AlertMessage);
        // The 2,000 coins are the old order's; neither of the refused buys adds anything.
        Assert.Equal(500 + 2000, PlayerProfile.Coins);
        Assert.Empty(run.Billing.Owned);
    }

    [Fact]
    public void A_buy_while_billing_is_unavailable_calls_back_with_a_failure()
    {
        var key = Path.Combine(run.DataPath, BillingKeys.Folder, BillingKeys.PrivateKeyFile);
        File.Delete(key);
        // A folder standing where the key file belongs cannot be read or written as a file, which
        // makes billing unavailable at the next start.
        Directory.CreateDirectory(key);
        // The error line has to be announced before the relaunch that logs it, since an unexpected
        // one fails the test.
        run.ExpectError("cannot be used, so billing is unavailable");
        run.Relaunch();

        var outcomes = new List<PurchaseStatus>();
        run.Screens.Store.MakeInAppCoinPurchase(Coins2000, outcomes.Add);
        run.Frames(1f);

        Assert.Equal([PurchaseStatus.Failure], outcomes);
        Assert.Equal(PW_StoreScreenScript.UnavailableText, run.AlertMessage);
    }

    [Fact]
    public void The_credit_follows_the_product_the_purchase_record_names_and_pays_each_order_once()
    {
        // The record names the 25 gem product while the callback below is told the coin product;
        // the gems must win.
        var json = BillingPurchase.OrderJson("PWD.1", BillingStore.PackageName, "pawnara.gems.25", 0, "t", "");

        run.Screens.Store.InAppPurchaseCallBack(Coins2000, PurchaseStatus.Success, json);
        // The same order PWD.1 comes a second time and must add nothing: gems stay at 10 + 25 =
        // 35.
        run.Screens.Store.InAppPurchaseCallBack(Coins2000, PurchaseStatus.Success, json);

        Assert.Equal((500, 10 + 25), (PlayerProfile.Coins, PlayerProfile.Gems));
        Assert.Equal(1, run.EconomyEvents());
    }

    [Fact]
    public void The_first_read_of_a_product_unknown_to_the_catalogue_ends_as_a_failure_without_credit()
    {
        // The status says success, but the id is in no catalogue entry and the last argument is no
        // order record, so there is nothing to pay out.
        run.Screens.Store.InAppPurchaseCallBack("no.such.product", PurchaseStatus.Success, "PurchaseSuccessful");

        Assert.Equal("Purchase Failed.\nTry Again !", run.AlertMessage);
        Assert.Equal("Not Purchased", run.Screens.Store.alertPopup!.lbl_Title.Text);
        Assert.Equal(500, PlayerProfile.Coins);
    }
}
