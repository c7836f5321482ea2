using System.Globalization;
using Engine;
using Pawnara;

namespace PawnaraTests.Economy;

public sealed class DailyRewardTests : IDisposable
{
    private static readonly TimeSpan Day = TimeSpan.FromSeconds(86400);
    private readonly EconomyRun run = new();

    public void Dispose() => run.Dispose();

    private PW_DailyRewardScript Daily => run.Screens.Daily;
    private bool PopupShown => Daily.m_DailyRewardContainer.ActiveInScene;
    private static long Now => Util.CurrentUTCTimestamp;

    private void Open()
    {
        Daily.Object.SetActive(false);
        Daily.Object.SetActive(true);
        run.Frames(0.3f);
    }

    [Fact]
    public void On_a_first_run_the_first_reward_is_due_at_once_and_handed_out_when_shown()
    {
        Open();

        Assert.True(PopupShown);
        Assert.Equal(500 + 100, PlayerProfile.Coins);
        Assert.True(PW_DailyRewardManager.AllVisibleRewards[0].IsClaimed);
        Assert.Equal((Now + 86400).ToString(CultureInfo.InvariantCulture), PlayerProfile.iNextDailyRewardTime);
        Assert.True(Daily.m_ClaimButton.Interactable);
        Assert.Equal(PW_DailyRewardScript.ClaimPlate, Plate);
        Assert.Equal(PW_DailyItemScript.ActiveBg, Daily.listRewards[0].m_ClaimButton.SpriteName);
        Assert.Equal((163, 206), (Daily.listRewards[0].m_ClaimButton.Width, Daily.listRewards[0].m_ClaimButton.Height));
    }

    [Fact]
    public void No_generation_of_the_store_on_disk_holds_a_reward_claimed_without_its_coins()
    {
        Open();
        run.Clock.Advance(Day);
        var reward = PW_DailyRewardManager.AllVisibleRewards[1];
        var coins = PlayerProfile.Coins + reward.Quantity;

        Daily.listRewards[1].SetValues(reward, true);

        Assert.True(reward.IsClaimed);
        var claimed = reward.DailyId + ItemFlags.ClaimedSuffix;
        Assert.All(run.GameStoreGenerations(), g => Assert.Equal(g.ContainsKey(claimed), (int?)g[LocalStorageKeys.COINS] == coins));
    }

    [Fact]
    public void Within_the_day_the_popup_stays_hidden_and_the_daily_button_shows_the_tiles_without_a_new_reward()
    {
        Open();
        run.Clock.Advance(Day - TimeSpan.FromSeconds(1));
        Open();
        Assert.False(PopupShown);

        Daily.ShowReward();
        run.Frames(0.3f);
        Assert.True(PopupShown);
        Assert.Equal(600, PlayerProfile.Coins);
        Assert.Equal(PW_DailyItemScript.ClaimedBg, Daily.listRewards[0].m_ClaimButton.SpriteName);
        Assert.True(Daily.listRewards[0].m_Tick_Mark.ActiveSelf);
        Assert.False(Daily.m_ClaimButton.Interactable);
        Assert.Equal(PW_DailyRewardScript.SpentPlate, Plate);
    }

    private string? Plate => Daily.m_ClaimButton.Object.GetComponent<Engine.Widgets.Sprite>()!.SpriteName;

    [Fact]
    public void Over_simulated_days_the_rewards_come_one_a_day_in_order_and_the_sequence_runs_once()
    {
        var rewards = PW_DailyRewardManager.AllVisibleRewards;
        for (var day = 0; day < rewards.Count; day++)
        {
            Open();
            Assert.True(PopupShown);
            Assert.Equal(day + 1, rewards.Count(static r => r.IsClaimed));
            Daily.ClosedButtonOnTap(null);
            Open();
            Assert.False(PopupShown);
            run.Clock.Advance(Day);
        }
        Open();

        Assert.False(PopupShown);
        Assert.Equal(500 + rewards.Where(static r => r.Type == "coin").Sum(static r => r.Quantity), PlayerProfile.Coins);
        Assert.Equal(10 + rewards.Where(static r => r.Type == "gem").Sum(static r => r.Quantity), PlayerProfile.Gems);
        Assert.Equal((500, 180), (Daily.listRewards[6].m_ClaimButton.Width, Daily.listRewards[6].m_ClaimButton.Height));
        Assert.True(Daily.listRewards[6].isDay7);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_gem_reward_of_five_raises_the_gems_by_five_whether_claimed_or_closed(bool claim)
    {
        PW_DailyRewardManager.AllVisibleRewards[0].IsClaimed = true;
        PW_DailyRewardManager.AllVisibleRewards[1].IsClaimed = true;
        Open();
        run.Tap(claim ? "Scene/PW_DailyRewardScreen/DailyRewardContainer/Card/ClaimButton" : "Scene/PW_DailyRewardScreen/DailyRewardContainer/Card/ClosedButton");
        run.Frames(3f);

        Assert.Equal(10 + 5, PlayerProfile.Gems);
        Assert.Equal(claim, PopupShown);
        Assert.True(Daily.isClaimedThisItem);
    }

    [Fact]
    public void Claim_flies_seven_coins_to_the_top_bar_then_refreshes_it_once()
    {
        var target = new SceneObject("CoinTarget", run.World.Find("Scene"));
        var refreshed = 0;
        Daily.m_CoinTarget = target;
        Daily._CallBack = () => refreshed++;
        Open();
        run.Tap("Scene/PW_DailyRewardScreen/DailyRewardContainer/Card/ClaimButton");
        run.Frames(0.5f);
        Assert.True(target.Children.Count > 0);

        run.Frames(2f);
        Assert.Equal(1, refreshed);
        Assert.DoesNotContain(target.Children, static c => !c.IsDestroyed);
        Assert.False(Daily.m_ClaimButton.Interactable);
        Assert.Equal(600, PlayerProfile.Coins);
    }

    [Theory]
    [InlineData(3600, false)]
    [InlineData(-10, true)]
    public void A_due_time_stored_in_milliseconds_is_read_as_seconds(int fromNow, bool due)
    {
        PlayerProfile.iNextDailyRewardTime = ((Now + fromNow) * 1000).ToString(CultureInfo.InvariantCulture);
        Open();
        Assert.Equal(due, PopupShown);
        Assert.Equal(due ? 600 : 500, PlayerProfile.Coins);
    }

    [Theory]
    [InlineData("soon")]
    [InlineData("1e400")]
    [InlineData("")]
    public void A_damaged_due_time_counts_as_due_and_is_written_afresh(string stored)
    {
        PlayerProfile.iNextDailyRewardTime = stored;
        Open();
        Assert.True(PopupShown);
        Assert.Equal(600, PlayerProfile.Coins);
        Assert.True(RewardClock.TryGetRemaining(PlayerProfile.iNextDailyRewardTime, out var left) && left == 86400);
    }
}
