using Quorvex.Analytics;

namespace Pawnara;

public sealed partial class PodiumScreen
{
    private const int GemsPerFlight = 5;

    public Button m_OnLineHomeButton = null!;
    public SceneObject m_XpContainer = null!;
    public ProgressBar XpSliderBar = null!;
    public Label lbl_XpRewards = null!;
    public SceneObject m_GemsIcon = null!;
    public Label lbl_LevelUpGemsRewards = null!;
    public SceneObject m_GemIcon = null!;

    /// <summary>The coins a place earns online: by the friend room's size or the public room's prize and fee.</summary>
    public static int OnlinePrize(int place)
    {
        var fee = PlayerProfile.iBetAmaount;
        if (PlayerProfile.IsFriendMode)
        {
            return (PlayerProfile.iPlayerJoinInVsFriend, place) switch
            {
                (2, 0) or (3, 0) => 2 * fee,
                (3, 1) => fee,
                (4, 0) => 3 * fee,
                (4, 1) => fee,
                _ => 0,
            };
        }
        return place switch
        {
            0 => PlayerProfile.iWinPrice,
            1 when PlayerProfile.iPlayerNeedToJoinOnline != 2 => fee,
            _ => 0,
        };
    }

    /// <summary>The experience a place earns in the current level: its entry in the level's list, the last for no place.</summary>
    public static int XpFor(int place)
    {
        var awards = PW_LevelManager.GetCurrLevel()?.XpsAwards;
        var index = place < 0 ? 3 : place;
        if (awards == null || index >= awards.Count)
            return 0;
        return int.TryParse(awards[index], out var xp) ? xp : 0;
    }

    /// <summary>The experience the match gave, and a level-up's gems, shown on the bar; both are in the profile already.</summary>
    public IEnumerator ShowBarAnim(MatchSettlement settled)
    {
        XpSliderBar.Value = settled.FillBefore;
        lbl_XpRewards.Alpha = 0;
        m_GemsIcon.SetActive(false);
        yield return new WaitSeconds(0.5f);
        lbl_XpRewards.Text = "XP " + settled.Xp;
        TweenAlpha.Begin(lbl_XpRewards.Object, 0.3f, 1f);
        yield return new WaitSeconds(0.6f);
        if (!settled.LevelUp)
        {
            Slide(PW_LevelManager.GetCurrLevelPer());
            yield break;
        }
        Slide(1f);
        yield return new WaitSeconds(0.5f);
        m_GemsIcon.SetActive(true);
        lbl_LevelUpGemsRewards.Text = "+" + settled.Gems;
        XpSliderBar.Value = 0;
        Slide(PW_LevelManager.GetCurrLevelPer());
        StartRoutine(FlyGems(lbl_LevelUpGemsRewards.Object.Parent!, settled.Gems));
    }

    private void Slide(float to) => TweenSlider.Begin(XpSliderBar.Object, 0.5f, to).Ease = Ease.In;

    /// <summary>The gems are in the wallet already; five fly to it and the label counts up.</summary>
    private IEnumerator FlyGems(SceneObject gofrom, int gems)
    {
        if (gems <= 0)
            yield break;
        yield return new WaitSeconds(0.5f);
        for (var i = 0; i < GemsPerFlight; i++)
        {
            var gem = UiBuilder.Sprite(gofrom, "CoinGemIcon", "gems_icon", 60, 60, 100).Object;
            yield return new WaitSeconds(0.18f);
            Fly(gem, m_GemIcon);
        }
        TweenLabelCounter.Begin(lbl_GemsCount.Object, 0.5f, PlayerProfile.Gems);
    }

    /// <summary>The round's coins reported as earned in an online match.</summary>
    private static void ReportOnlineEconomy(int reward)
    {
        var players = PlayerProfile.round_type switch
        {
            "play_online" => PlayerProfile.iPlayerNeedToJoinOnline.ToString(),
            "vs_friends" => PlayerProfile.iPlayerJoinInVsFriend.ToString(),
            _ => null,
        };
        var category = players == null ? "" : $"play_online_{players}_player";
        GameAnalyticsEventTracker.LogEconomy(EventParameterMapping.APP_NAME, "Screen", "gameplay", "source", "gameplay", category,
            "", "", "coin", "", reward, 0, 0);
    }
}
