/*
 * Checks the store screen's coin and gem tabs, the prompt shown when coins or gems run short, and
 * the rule by which the wallet takes credits. Tests either call a tab's handler directly or tap a
 * button by its scene path after running some frames. The prompt leads on to the store or back to
 * the menu, depending on the button tapped and the arguments given to ShowAlert.
 */
using Engine;
using Engine.Widgets;
using Pawnara;

namespace PawnaraTests.Economy;

public sealed class StoreScreenTests : IDisposable
{
    private readonly EconomyRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Both screens are read through run on each use, so a test works with the ones run holds at
    /// that moment.
    /// </summary>
    private PW_StoreScreenScript Store => run.Screens.Store;
    private PW_InsufficientCoinGem Prompt => run.Screens.Prompt;

    [Fact]
    public void Opening_the_coin_tab_twice_builds_its_cards_once_and_each_card_shows_amount_and_price()
    {
        Store.CoinsButtonOnTap(null);
        run.Host.Step();
        // ToList takes a copy. Comparing the live list with itself later would pass even if the
        // cards had been built again.
        var first = Store.listCoins.ToList();
        Store.GemsButtonOnTap(null);
        Store.CoinsButtonOnTap(null);

        Assert.Equal(first, Store.listCoins);
        Assert.Equal(6, Store.m_TableCoin.Object.Children.Count);
        // Digits are grouped the Indian way, the last three and then pairs, so 200000 reads
        // 2,00,000.
        Assert.Equal("2,00,000", Store.listCoins[4].lbl_Quantity.Text);
        Assert.Equal("BUY\n\u20b910.00", Store.listCoins[0].lbl_Cost.Text);
        Assert.Equal(2, Store.listCoins[0].lbl_Cost.LineCount);
        Assert.Equal("store_coins_1", Store.listCoins[0].spr_Currencyicon.SpriteName);
        // The longer side is the one fixed at 100. Which side that is depends on the picture, so
        // the check takes the larger of the two.
        Assert.Equal(100, Math.Max(Store.listCoins[0].spr_Currencyicon.Width, Store.listCoins[0].spr_Currencyicon.Height));
        Assert.True(Store.m_CoinsContainer.ActiveSelf);
        Assert.False(Store.m_GemsContainer.ActiveSelf);
        // The coin tab was opened last, so its button has the selected colour and its label the
        // white text with a black shadow, while the gem tab has gone back to the plain look.
        Assert.Equal(("yellow_btn", "white_btn"), (Sprite(Store.m_CoinsButton), Sprite(Store.m_GemsButton)));
        Assert.Equal((Rgba.White, LabelEffect.Shadow, Rgba.Black, LabelEffect.None),
            (Store.lbl_Coins.Colour, Store.lbl_Coins.Effect, Store.lbl_Gems.Colour, Store.lbl_Gems.Effect));
    }

    [Fact]
    public void The_cards_are_laid_out_in_rows_of_three_once_they_are_all_made()
    {
        // No frame is run before the positions are read, so the layout must be finished when the
        // handler returns.
        Store.CoinsButtonOnTap(null);
        var cards = Store.m_TableCoin.Object.Children;
        // With three to a row, cards 0 to 2 form the first row and 3 to 5 the second: 0 and 3
        // share a column, 3 and 5 share a row, and the second row has the larger Y.
        Assert.Equal(cards[0].LocalPosition.X, cards[3].LocalPosition.X);
        Assert.True(cards[3].LocalPosition.Y > cards[0].LocalPosition.Y);
        Assert.Equal(cards[3].LocalPosition.Y, cards[5].LocalPosition.Y);
        Assert.True(cards[2].LocalPosition.X > cards[1].LocalPosition.X && cards[1].LocalPosition.X > cards[0].LocalPosition.X);
    }

    [Fact]
    public void The_gem_tab_lists_the_gem_products_by_sort_order_on_a_pink_tab()
    {
        Store.GemsButtonOnTap(null);
        Assert.Equal(PW_StoreManager.GemItems.Select(static i => i.PackageID), Store.listGems.Select(static r => r.storeItem!.PackageID));
        // Cards are named by their position, and the purchase tests rely on these names in tap
        // paths such as TableGem/1/BuyButton.
        Assert.Equal(["0", "1", "2", "3", "4", "5"], Store.m_TableGem.Object.Children.Select(static c => c.Name));
        Assert.Equal("pink_btn", Sprite(Store.m_GemsButton));
        // Opening one tab does not build the cards of the other.
        Assert.Empty(Store.listCoins);
    }

    [Fact]
    public void The_back_button_hides_the_store()
    {
        Store.CoinsButtonOnTap(null);
        run.Frames(0.1f);
        run.Tap("Scene/PW_StorePopup/Card/BackButton");
        Assert.False(Store.Object.ActiveSelf);
    }

    [Fact]
    public void A_prompt_without_a_get_text_has_one_centred_ok_and_a_later_one_with_it_has_both_in_place()
    {
        Prompt.Object.SetActive(true);
        // The place of the OK button is read before the first alert, because an alert without a
        // get text moves it to 0. The second alert must bring it back here.
        var okX = Prompt.m_OkayButton.Object.LocalPosition.X;
        Prompt.ShowAlert("Alert", "Not enough coins to play in this room!", "QUIT", null, true, true);
        Assert.False(Prompt.m_GetButton.Object.ActiveSelf);
        Assert.Equal(0, Prompt.m_OkayButton.Object.LocalPosition.X);
        Assert.Equal("QUIT", Prompt.lbl_OkayButtonText.Text);

        Prompt.ShowAlert("Alert", "You do not have enough Gems?", "OKAY", "GET GEMS", false, false);
        Assert.True(Prompt.m_GetButton.Object.ActiveSelf);
        Assert.Equal(okX, Prompt.m_OkayButton.Object.LocalPosition.X);
        Assert.Equal(("Alert", "You do not have enough Gems?", "GET GEMS"), (Prompt.lbl_Title.Text, Prompt.lbl_Msg.Text, Prompt.lbl_GetButtonText.Text));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_get_button_opens_the_store_on_the_matching_tab_and_closes_the_prompt(bool coins)
    {
        Prompt.Object.SetActive(true);
        // The button text and the fifth argument switch together, and the tab opened must match
        // them, with the other container hidden.
        Prompt.ShowAlert("Alert", "short", "OKAY", coins ? "GET COINS" : "GET GEMS", coins, false);
        run.Frames(0.1f);
        run.Tap("Scene/PW_InsufficientCoinGem/Card/GetButton");

        Assert.False(Prompt.Object.ActiveSelf);
        Assert.True(Store.Object.ActiveSelf);
        Assert.Equal(coins, Store.m_CoinsContainer.ActiveSelf);
        Assert.Equal(!coins, Store.m_GemsContainer.ActiveSelf);
    }

    [Fact]
    public void Ok_hides_the_prompt_or_in_the_waiting_room_goes_back_to_the_menu()
    {
        // The menu scene has to be registered before the second OK tries to load it.
        run.World.Scenes.Register(PW_InsufficientCoinGem.MenuScene, static _ => new SceneObject("Menu"));
        Prompt.Object.SetActive(true);
        Prompt.ShowAlert("Alert", "You do not have enough Coins?", "OKAY", "GET COINS", true, false);
        run.Frames(0.1f);
        run.Tap("Scene/PW_InsufficientCoinGem/Card/OkayButton");
        Assert.False(Prompt.Object.ActiveSelf);

        // A seat is entered first, so that the empty dictionary at the end shows that leaving
        // clears it.
        PlayerProfile.dicNetworkPlayers[1] = new SceneObject("Seat");
        Prompt.Object.SetActive(true);
        // The last argument is now true, and with it OK loads the menu scene instead of just
        // hiding the prompt.
        Prompt.ShowAlert("Alert", "Not enough coins to play in this room!", "QUIT", null, true, true);
        run.Frames(0.1f);
        run.Tap("Scene/PW_InsufficientCoinGem/Card/OkayButton");
        run.Frames(0.1f);
        Assert.Equal(PW_InsufficientCoinGem.MenuScene, run.World.Scenes.CurrentName);
        Assert.Empty(PlayerProfile.dicNetworkPlayers);
    }

    /// <summary>
    /// From 500 coins and 10 gems, 100 coins give 600 and 7 gems give 17. A type that is neither
    /// coin nor gem and a negative amount change nothing. Adding int.MaxValue to 500 would overflow
    /// to a negative number, so the balance stops at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("coin", 100, 600, 10)]
    [InlineData("gem", 7, 500, 17)]
    [InlineData("char", 100, 500, 10)]
    [InlineData("coin", -300, 500, 10)]
    [InlineData("coin", int.MaxValue, int.MaxValue, 10)]
    public void The_wallet_takes_positive_coin_and_gem_credits_only_and_never_wraps_below_zero(string type, int amount, int coins, int gems)
    {
        Wallet.Credit(type, amount);
        Assert.Equal((coins, gems), (PlayerProfile.Coins, PlayerProfile.Gems));
    }

    private static string? Sprite(Button b) => b.GetComponent<Sprite>()!.SpriteName;
}
