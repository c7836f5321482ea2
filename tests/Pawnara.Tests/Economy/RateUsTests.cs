/*
 * Checks when the rate-us popup is offered, when it pays coins, and how closing or rating changes
 * what follows. RateUsSchedule counts the calls and decides, PW_RateUsScript shows the popup and
 * credits the coins, and both work on PlayerProfile, so the number of calls made before a check
 * matters. Some tests ask the schedule directly, the others go through a popup built in the
 * constructor.
 */
using Engine;
using Pawnara;
using Platform;

namespace PawnaraTests.Economy;

public sealed class RateUsTests : IDisposable
{
    private readonly TestWorld t = new(gameResources: true);
    private readonly RecordingUriLauncher links = new();
    private readonly PW_RateUsScript rateUs;

    public RateUsTests()
    {
        GameSetup.Register(t.World);
        // The recording launcher notes the links asked for, so the rating test can read what was
        // opened.
        PlatformServices.UriLauncher = links;
        rateUs = RateUsScreenBuilder.Build(new SceneObject("Match"), 300);
        t.Host.Step();
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Gives the numbers, from 1, of the calls that offered the popup. Each call moves the stored
    /// count on, so a second use carries on where the first stopped.
    /// </summary>
    private List<int> CallsThatShow(int calls)
    {
        var shown = new List<int>();
        for (var call = 1; call <= calls; call++)
            if (RateUsSchedule.CountCall(out _))
                shown.Add(call);
        return shown;
    }

    [Fact]
    public void OffersComeAtTheFirstCallThreeLaterThenEveryFifth()
    {
        // Call 1, then 1 + 3 = 4, then steps of five: 9, 14, 19. The next would be 24, past the 20
        // calls made.
        Assert.Equal([1, 4, 9, 14, 19], CallsThatShow(20));
        Assert.Equal(5, PlayerProfile.RateUsShowAt);
    }

    [Theory]
    [InlineData(5000, false)]
    [InlineData(999, true)]
    [InlineData(1000, false)]
    public void TheFirstOfferAlwaysPaysLaterOnesOnlyBelowAThousandCoins(int coins, bool laterReward)
    {
        PlayerProfile.Coins = coins;
        Assert.True(RateUsSchedule.CountCall(out var first));
        Assert.True(first);
        // Set again so that the later offer is judged on the same balance.
        PlayerProfile.Coins = coins;
        // Calls 2 and 3 offer nothing, so the next call is the fourth, which is the second offer.
        CallsThatShow(2);
        Assert.True(RateUsSchedule.CountCall(out var later));
        Assert.Equal(laterReward, later);
    }

    [Fact]
    public void TheFirstOfferShowsTheHeroAndCreditsTheCoinsAtOnce()
    {
        // 5,000 is above the limit for later offers, which shows that the first one pays
        // regardless: 5,000 + 1,000 = 6,000.
        PlayerProfile.Coins = 5000;
        rateUs.ShowRateUs();
        Assert.True(rateUs.m_RateUsScreenContainer!.ActiveSelf);
        Assert.True(rateUs.m_YouWonContainer!.ActiveSelf);
        Assert.Equal(1130, rateUs.sprt_RectBg!.Height);
        Assert.Equal(6000, PlayerProfile.Coins);
        Assert.Equal("Garrow Khush Hoga, Sabashi Dega with a 5 Star Review", rateUs.lbl_Msg!.Text);
        t.Host.Step();
        Assert.Equal("2", rateUs.Skeleton_Char!.SkinName);
        Assert.Equal("idle_blue", rateUs.Skeleton_Char.CurrentAnimation);
        // The balance is already 6,000, but the label holds the old amount until the coins have
        // flown.
        Assert.Equal("5,000", rateUs.lbl_CoinsCount!.Text);
        // The wait is reckoned from FlightCount, so it grows with the number of flights.
        t.Host.RunFor(0.5f + PW_RateUsScript.FlightCount * 0.18f + 0.6f);
        Assert.Equal("6,000", rateUs.lbl_CoinsCount.Text);
    }

    [Fact]
    public void APopupWhoseSceneIsHiddenCountsNothingAndPaysNothing()
    {
        PlayerProfile.Coins = 150;
        rateUs.m_RateUsScreenContainer!.Parent!.SetActive(false);
        rateUs.ShowRateUs();
        t.Host.RunFor(3f);
        // A count of 0 with the next offer still at 1 means that the first, paying offer is not
        // used up.
        Assert.Equal((150, 0, 1), (PlayerProfile.Coins, PlayerProfile.RateUsCout, PlayerProfile.RateUsShowAt));
        Assert.False(rateUs.m_RateUsScreenContainer.ActiveSelf);
    }

    [Fact]
    public void ClosingKeepsTheScheduleAndRatingEndsItForGood()
    {
        rateUs.ShowRateUs();
        rateUs.ClosedButtonOnTap(null);
        Assert.False(rateUs.m_RateUsScreenContainer!.ActiveSelf);
        // These are calls 2, 3 and 4, and the fourth is the second offer. It pays nothing because
        // the first one already brought the balance to 1,000 or more.
        for (var i = 0; i < 3; i++)
            rateUs.ShowRateUs();
        Assert.True(rateUs.m_RateUsScreenContainer.ActiveSelf);
        Assert.False(rateUs.m_YouWonContainer!.ActiveSelf);
        Assert.Equal(700, rateUs.sprt_RectBg!.Height);
        Assert.Equal("Morvash Khush Hoga with a 5 Star Review", rateUs.lbl_Msg!.Text);

        t.Host.Step();
        rateUs.m_RateUmButton!.Press();
        Assert.Equal([GameLinks.StorePage], links.Opened);
        Assert.False(PlayerProfile.IsShowRateUS);
        // These would be calls 5 to 14, with offers at 9 and 14 if rating had not ended the
        // schedule.
        for (var i = 0; i < 10; i++)
            rateUs.ShowRateUs();
        Assert.False(rateUs.m_RateUsScreenContainer.ActiveSelf);
        Assert.Equal(0, PlayerProfile.RateUsCout);
    }
}
