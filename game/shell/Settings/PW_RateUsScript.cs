/*
 * Offers a store rating after a match and may pay coins along with it. ShowRateUs is the way in:
 * it checks that the popup can be seen, asks RateUsSchedule whether this call is due and whether
 * it pays, then sets the layout, the message and the hero. Two routines carry on from there, one
 * loading the hero's skeleton and one paying and animating the coins. The message, skeleton and
 * skin lists share one index, so they must keep the same length and order.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Skeletons;
using Engine.Widgets;
using Orrin;

namespace Pawnara;

/// <summary>
/// The match scene's rate-us popup, offered by the podium on a growing interval: a hero with a
/// playful line, perhaps 1000 coins, and a button to the app's store page that ends the offers.
/// </summary>
public sealed class PW_RateUsScript : SceneBehaviour
{
    public const int FlightCount = 10;
    public const int RewardHeight = 1130;
    public const int PlainHeight = 700;

    /// <summary>The podium's coin label, which counts up with the popup's own.</summary>
    public Label? podiumScreen_lbl_CoinsCount;
    public Label? lbl_CoinsCount;
    public TweenLabelCounter? t_lbl_CoinsCount;
    public Label? lbl_GemsCount;
    public TweenLabelCounter? t_lbl_GemsCount;
    public Func<SceneObject?, SceneObject> prfb_CoinGemIcon = CoinGemIcon.Build;
    public SceneObject? m_CoinToIcon;
    public SceneObject? m_TopHud;
    public SceneObject? m_CoinFromIcon;
    public SceneObject? m_RateUsScreenContainer;
    public Sprite? sprt_RectBg;
    public Button? m_RateUmButton;
    public Button? m_ClosedButton;
    public Label? lbl_Msg;
    public SkeletonAnimator? Skeleton_Char;
    public SceneObject? m_YouWonContainer;

    /// <summary>
    /// Starts at -1 because it is raised before use, which makes the first popup show option 0.
    /// </summary>
    public int iOptionIndex = -1;

    public readonly List<string> listMsg =
    [
        "Garrow Khush Hoga, Sabashi Dega with a 5 Star Review",
        "Morvash Khush Hoga with a 5 Star Review",
        "Ankhen nikaal ke LUDO kheltaa hu",
        "Ready Steady! Po ! Rate Karo Ji!",
    ];

    public readonly List<string> listSkeletonData =
    [
        "villain_pack_SkeletonData",
        "villain_pack_SkeletonData",
        "knight_pack_SkeletonData",
        "lady_pack_SkeletonData",
    ];

    /// <summary>
    /// Skin names by option, kept as numbers and turned into text when the skin is set.
    /// </summary>
    public readonly List<int> listCharSkin = [2, 4, 2, 2];

    protected override void OnStart()
    {
        if (m_RateUmButton != null) m_RateUmButton.Clicked += RateUmButtonOnTap;
        if (m_ClosedButton != null) m_ClosedButton.Clicked += ClosedButtonOnTap;
    }

    /// <summary>
    /// Counts one call of the podium and shows the popup when the schedule says so. A popup that
    /// cannot come up on screen (its scene is hidden or being left) counts nothing and pays nothing.
    /// </summary>
    public void ShowRateUs()
    {
        // Must come before CountCall, which would otherwise use up a turn of the schedule on a
        // popup nobody sees.
        if (!CanComeUp)
            return;
        if (!RateUsSchedule.CountCall(out var withReward))
        {
            m_RateUsScreenContainer?.SetActive(false);
            return;
        }
        iOptionIndex += 1;
        m_RateUsScreenContainer?.SetActive(true);
        // Wraps round: with four messages, option 3 is followed by 4, which becomes 0.
        if (iOptionIndex >= listMsg.Count)
            iOptionIndex = 0;
        ShowReward(withReward);
        StartRoutine(ShowHero(iOptionIndex));
        if (lbl_Msg != null)
            lbl_Msg.Text = listMsg[iOptionIndex];
    }

    /// <summary>
    /// A popup without a parent counts as visible, and a pending scene name means that the scene is
    /// being left.
    /// </summary>
    private bool CanComeUp =>
        m_RateUsScreenContainer is { } popup && (popup.Parent?.ActiveInScene ?? true) && World.Scenes.PendingName == null;

    /// <summary>The wallet in Indian digit grouping, the counters resting on the same values.</summary>
    public void UpdateCoinsGems()
    {
        Rest(lbl_CoinsCount, t_lbl_CoinsCount, PlayerProfile.Coins);
        Rest(lbl_GemsCount, t_lbl_GemsCount, PlayerProfile.Gems);
    }

    public void RateUmButtonOnTap(SceneObject? go)
    {
        // Only this button clears the flag; closing the popup leaves it set, so later offers stay
        // possible.
        PlayerProfile.IsShowRateUS = false;
        PW_GameManager.PlayButtonTap();
        GameLinks.Open(GameLinks.StorePage);
        m_RateUsScreenContainer?.SetActive(false);
    }

    public void ClosedButtonOnTap(SceneObject? go) => m_RateUsScreenContainer?.SetActive(false);

    private void ShowReward(bool withReward)
    {
        // The taller card makes room for the reward block, which is shown or hidden together with
        // the wallet bar.
        if (sprt_RectBg != null)
            sprt_RectBg.Height = withReward ? RewardHeight : PlainHeight;
        m_YouWonContainer?.SetActive(withReward);
        m_TopHud?.SetActive(withReward);
        if (!withReward)
            return;
        // Must run before the payment, so that the labels rest on the old balance and have
        // something to count up from.
        UpdateCoinsGems();
        StartRoutine(CoinFlightRoutine(RateUsSchedule.RewardCoins));
    }

    private IEnumerator CoinFlightRoutine(int coins)
    {
        // Paid before the first wait, so the coins are in the wallet even if the animation is cut
        // short. With 5000 coins and a reward of 1000, the wallet holds 6000 while the label still
        // shows 5000.
        PlayerProfile.Coins += coins;
        yield return new WaitSeconds(0.5f);
        // Ten icons at 0.18 seconds each, after the half second above, so the labels begin to
        // count about 2.3 seconds in.
        for (var i = 0; i < FlightCount; i++)
        {
            var icon = CoinFlight.Make(prfb_CoinGemIcon, m_CoinFromIcon, Vector3.Zero, 60);
            yield return new WaitSeconds(0.18f);
            CoinFlight.Fly(icon, m_CoinToIcon);
        }
        CountUp(lbl_CoinsCount, PlayerProfile.Coins);
        CountUp(podiumScreen_lbl_CoinsCount, PlayerProfile.Coins);
    }

    private IEnumerator ShowHero(int option)
    {
        // Waits for the skeleton, which WearHero puts on, because the skin and animation set below
        // belong to it.
        yield return PW_PackManager.GetSkeletonDataFromResourceOrAssetBundle(listSkeletonData[option], WearHero);
        if (Skeleton_Char == null)
            yield break;
        Skeleton_Char.SetSkin(listCharSkin[option].ToString(CultureInfo.InvariantCulture));
        Skeleton_Char.SetSlotsToSetupPose();
        Skeleton_Char.Play("idle_blue", true);
        Skeleton_Char.TimeScale = 1f;
    }

    private void WearHero(object data)
    {
        // Set only when it differs: options 0 and 1 name the same pack, so going from one to the
        // other can need just a new skin.
        if (Skeleton_Char != null && data is SkeletonData skeleton && Skeleton_Char.Data != skeleton)
            Skeleton_Char.Data = skeleton;
    }

    private static void Rest(Label? label, TweenLabelCounter? counter, int value)
    {
        if (label != null)
            label.Text = PW_Util.DisplayIndianFormet(value);
        if (counter == null)
            return;
        // The counter is switched off and both its ends set to the value, so an earlier count does
        // not go on changing the label.
        counter.Enabled = false;
        counter.from = value;
        counter.to = value;
    }

    private static void CountUp(Label? label, int value)
    {
        if (label != null)
            TweenLabelCounter.Begin(label.Object, 0.5f, value);
    }
}
