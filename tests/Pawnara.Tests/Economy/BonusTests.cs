using System.Globalization;
using Pawnara;

namespace PawnaraTests.Economy;

public sealed class BonusTests : IDisposable
{
    private static readonly TimeSpan FourHours = TimeSpan.FromSeconds(14400);
    private readonly EconomyRun run = new();
    private readonly BonusScript bonus;

    public BonusTests()
    {
        bonus = BonusScript.Build(run.World.Find("Scene")!, 600, 80, true);
        run.Frames(0.1f);
        bonus.SetOnEnable();
    }

    public void Dispose() => run.Dispose();

    private void TapGift() => run.Tap("Scene/BonusScript/GiftButton");

    private void Later(TimeSpan by)
    {
        run.Clock.Advance(by);
        bonus.SetOnEnable();
    }

    [Fact]
    public void A_fresh_install_counts_down_four_hours_and_a_tap_meanwhile_gives_nothing()
    {
        Assert.Equal("03:59:59", bonus.lbl_RemainingTimer.Text);
        TapGift();
        Assert.Equal(500, PlayerProfile.Coins);
        Assert.Equal("GiftButtonClose", bonus.GiftButton.SpriteName);
        Assert.False(bonus.isGifReady);
    }

    [Fact]
    public void After_four_hours_the_gift_opens_gives_forty_coins_once_and_closes_again_counting_from_just_under_four_hours()
    {
        Later(FourHours);
        Assert.True(bonus.isGifReady);
        Assert.Equal("GiftButtonOpen", bonus.GiftButton.SpriteName);
        Assert.False(bonus.lbl_RemainingTimer.Object.ActiveSelf);

        TapGift();
        Assert.Equal(540, PlayerProfile.Coins);
        Assert.Equal((Orrin.Util.CurrentUTCTimestamp + 14400).ToString(CultureInfo.InvariantCulture), PlayerProfile.nextFreePrize);
        bonus.SetOnEnable();
        TapGift();
        Assert.Equal(540, PlayerProfile.Coins);

        run.Clock.Advance(TimeSpan.FromSeconds(2.5));
        run.Frames(3f);
        Assert.Equal("GiftButtonClose", bonus.GiftButton.SpriteName);
        Assert.True(bonus.lbl_RemainingTimer.Object.ActiveSelf);
        Assert.Equal("03:59:57", bonus.lbl_RemainingTimer.Text);
        Assert.False(bonus.lbl_Reward.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_generation_of_the_store_on_disk_holds_the_next_bonus_time_without_the_coins(bool topBar)
    {
        if (topBar)
            bonus._CallBAck = _ => PlayerProfile.Coins += PlayerProfile.iHourlyRewardsCoin;
        Later(FourHours);
        var before = PlayerProfile.nextFreePrize;

        TapGift();

        Assert.Equal(540, PlayerProfile.Coins);
        Assert.All(run.GameStoreGenerations(), g =>
            Assert.Equal((string?)g[LocalStorageKeys.NEXT_FREE_COIN_TIME] != before, (int?)g[LocalStorageKeys.COINS] == 540));
    }

    [Fact]
    public void With_the_top_bar_wired_the_gift_hands_itself_to_its_coin_animation_instead()
    {
        var given = new List<Engine.SceneObject>();
        bonus._CallBAck = given.Add;
        Later(FourHours);
        TapGift();
        Assert.Equal([bonus.GiftButton.Object], given);
        Assert.Equal(500, PlayerProfile.Coins);
    }

    [Fact]
    public void The_countdown_runs_on_delayed_calls_and_opens_the_gift_when_it_reaches_zero()
    {
        Later(FourHours - TimeSpan.FromSeconds(3));
        Assert.False(bonus.isGifReady);
        run.Frames(3.1f);
        Assert.True(bonus.isGifReady);
        Assert.Equal("00:00:00", bonus.lbl_RemainingTimer.Text);
    }

    [Fact]
    public void A_damaged_due_time_leaves_the_timer_as_it_was()
    {
        PlayerProfile.nextFreePrize = "tomorrow";
        var before = bonus.timer;
        bonus.SetOnEnable();
        Assert.Equal(before - 1, bonus.timer);
        run.Frames(0.2f);
    }

    [Fact]
    public void Regaining_focus_reads_the_stored_time_again()
    {
        run.Clock.Advance(FourHours);
        run.Host.SetFocus(true);
        Assert.True(bonus.isGifReady);
    }

    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(-5, "00:00:00")]
    [InlineData(3599, "00:59:59")]
    [InlineData(14397, "03:59:57")]
    [InlineData(36000, "10:00:00")]
    [InlineData(360061, "100:01:01")]
    public void The_timer_text_is_hours_minutes_and_seconds_of_at_least_two_digits(long seconds, string text) =>
        Assert.Equal(text, RewardClock.Format(seconds));
}
