using System.Collections;
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Pawnara;

/// <summary>
/// The daily reward popup. Each time the daily screen is shown it lays out the sequence; the
/// first unclaimed reward, when due, is handed out there and then, and the Claim button flies
/// its coins or gems to the top bar. The next reward falls due 24 hours after the hand-out.
/// </summary>
public sealed class PW_DailyRewardScript : SceneBehaviour
{
    public const string ObjectName = "PW_DailyRewardScreen";
    public const int TileCount = 7;
    public const string ClaimPlate = "btn_green";
    public const string SpentPlate = "btn_grey";

    private const int CardW = 640;
    private const int CardH = 940;

    /// <summary>The top bar's coin and gem counter icons, where the flying icons land; none when the scene has no top bar.</summary>
    public SceneObject? m_CoinTarget;
    public SceneObject? m_GemTarget;

    /// <summary>Refreshes the top bar's counters.</summary>
    public Action? _CallBack;

    public Func<SceneObject?, SceneObject> prfb_CoinGemIcon = CoinGemIcon.Build;
    public SceneObject m_DailyRewardContainer = null!;
    public Button m_ClaimButton = null!;
    public Label m_ClaimText = null!;
    public Button m_ClosedButton = null!;
    public readonly List<PW_DailyItemScript> listRewards = new();
    public PW_DailyItemScript? openDailyItemScript;
    public bool isClaimedThisItem;

    protected override void OnStart()
    {
        m_ClosedButton.Clicked += ClosedButtonOnTap;
        m_ClaimButton.Clicked += ClaimButtonOnTap;
    }

    protected override void OnEnabled() => DisplayRewards();

    /// <summary>The menu's daily button: the tiles show whether a reward is due or not.</summary>
    public void ShowReward()
    {
        m_DailyRewardContainer.SetActive(true);
        if (Object.ActiveSelf)
            DisplayRewards();
        else
            Object.SetActive(true);
        m_DailyRewardContainer.SetActive(true);
    }

    public void DisplayRewards()
    {
        SetClaimable(false);
        var rewards = PW_DailyRewardManager.AllVisibleRewards;
        var offered = false;
        for (var i = 0; i < Math.Min(rewards.Count, listRewards.Count); i++)
        {
            if (rewards[i].IsClaimed || offered)
            {
                listRewards[i].SetValues(rewards[i], false);
                continue;
            }
            offered = true;
            Offer(rewards[i], listRewards[i]);
        }
    }

    public void ClaimButtonOnTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        isClaimedThisItem = true;
        SetClaimable(false);
        if (openDailyItemScript?.item is not { } reward || !GivesSomething(reward))
            return;
        openDailyItemScript.ShowClaimed();
        var fromIcon = openDailyItemScript.sprt_ItemIcon.Object;
        StartRoutine(reward.Type == StoreItemType.Coin
            ? Fly(fromIcon, m_CoinTarget, "coin_icon", 50, 0f, 7, 0.14f, 0.4f)
            : Fly(fromIcon, m_GemTarget, "gems_icon", 60, 0.5f, 5, 0.18f, 0.5f));
    }

    public void ClosedButtonOnTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        if (openDailyItemScript?.item is { } reward && !isClaimedThisItem && GivesSomething(reward))
            reward.IsClaimed = true;
        isClaimedThisItem = true;
        _CallBack?.Invoke();
        m_DailyRewardContainer.SetActive(false);
    }

    private void Offer(DRewardItem reward, PW_DailyItemScript tile)
    {
        tile.SetValues(reward, true);
        if (PW_DailyItemScript.GetRemainingTimes() > 0)
        {
            m_DailyRewardContainer.SetActive(false);
            return;
        }
        m_DailyRewardContainer.SetActive(true);
        PlayerProfile.iNextDailyRewardTime = RewardClock.FromNow(PlayerProfile.iNextDailyRewardTimeDelay);
        openDailyItemScript = tile;
        isClaimedThisItem = false;
        SetClaimable(true);
    }

    private static bool GivesSomething(DRewardItem reward) => reward.Type is StoreItemType.Coin or StoreItemType.Gem;

    /// <summary>
    /// The grey fade alone barely shows on the green plate, so a button that cannot be claimed
    /// also takes the grey plate: after a claim it plainly reads as done.
    /// </summary>
    private void SetClaimable(bool on)
    {
        m_ClaimButton.Interactable = on;
        if (m_ClaimButton.Object.GetComponent<Sprite>() is { } plate)
            plate.SpriteName = on ? ClaimPlate : SpentPlate;
        var colour = on ? Rgba.White : Theme.Disabled;
        TweenColour.Begin(m_ClaimButton.Object, 0.2f, colour);
        TweenColour.Begin(m_ClaimText.Object, 0.2f, colour);
    }

    private IEnumerator Fly(SceneObject from, SceneObject? target, string sprite, int size, float firstWait, int count, float gap, float time)
    {
        yield return new WaitSeconds(firstWait);
        for (var i = 0; i < count; i++)
        {
            var icon = prfb_CoinGemIcon(from);
            var picture = icon.GetComponent<Sprite>()!;
            picture.SpriteName = sprite;
            picture.Depth = 100;
            PW_Util.SetObjectBySize(size, icon);
            yield return new WaitSeconds(gap);
            if (target == null || target.IsDestroyed)
                icon.Destroy();
            else
                Land(icon, target, time);
        }
        _CallBack?.Invoke();
    }

    private static void Land(SceneObject icon, SceneObject target, float time)
    {
        icon.SetParent(target, true);
        icon.LocalScale = Vector3.One;
        TweenPosition.Begin(icon, time, Vector3.Zero);
        var shrink = TweenScale.Begin(icon, time, new Vector3(0.4f, 0.4f, 1f));
        shrink.OnFinished.Add(() => TweenScale.Begin(icon, 0.2f, Vector3.Zero).OnFinished.Add(icon.Destroy));
    }

    /// <summary>Builds the daily screen, hidden, under the parent: a popup of seven tiles at the panel depth.</summary>
    public static PW_DailyRewardScript Build(SceneObject parent, int depth)
    {
        var root = UiBuilder.Node(parent, ObjectName);
        root.SetActive(false);
        var card = Theme.Popup(root, "DailyRewardContainer", "DAILY REWARD", CardW, CardH, depth);
        var container = Theme.PopupOf(card);
        Theme.Heading(card, "Subtitle", "Come back every day for bigger rewards!", 28, 4, new Vector2(0, -CardH / 2f + 100), CardW - 100);
        var close = Theme.CloseButton(card, "ClosedButton", CardW, CardH);
        var claim = Theme.Button(card, "ClaimButton", ClaimPlate, 300, 104, 4, new Vector2(0, CardH / 2f - 100), "CLAIM");
        var script = root.AddComponent<PW_DailyRewardScript>();
        script.m_DailyRewardContainer = container;
        script.m_ClosedButton = close;
        script.m_ClaimButton = claim;
        script.m_ClaimText = Theme.CaptionOf(claim);
        for (var i = 0; i < TileCount; i++)
            script.listRewards.Add(Tile(card, i));
        return script;
    }

    private static PW_DailyItemScript Tile(SceneObject card, int index)
    {
        var name = "Day" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (index == TileCount - 1)
            return PW_DailyItemScript.Build(card, name, 0, 200, true);
        return PW_DailyItemScript.Build(card, name, (index % 3 - 1) * 180, -180 + index / 3 * 200, false);
    }
}
