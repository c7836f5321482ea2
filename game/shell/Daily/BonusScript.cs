namespace Pawnara;

/// <summary>
/// The free coin bonus on the top bar: a gift that counts down four hours, opens, and gives 40
/// coins when tapped. The due time is stored, so the countdown outlives the run; it is written
/// the moment the gift is taken, so the same period can never be collected twice.
/// </summary>
public sealed class BonusScript : SceneBehaviour
{
    public const string ObjectName = "BonusScript";

    // Up is negative y on this screen.
    private static readonly Vector3 GiftRaised = new(0, -10, 0);
    private static readonly Vector3 RewardRisen = new(0, -110, 0);
    private static readonly Vector3 RewardRest = new(0, -50, 0);

    public Sprite GiftButton = null!;
    public Label lbl_RemainingTimer = null!;
    public Label lbl_Reward = null!;
    public SceneObject m_CoinsIcons = null!;
    public Label lbl_Free = null!;
    public bool bIsMainMenuScene;
    public long timer;
    public bool isGifReady;

    /// <summary>The top bar's coin animation, given the gift button; it credits the coins.</summary>
    public Action<SceneObject>? _CallBAck;

    protected override void OnStart() => GiftButton.Object.GetOrAddComponent<Button>().Clicked += GiftButtonOnTap;

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            SetOnEnable();
    }

    /// <summary>Re-reads the stored due time and restarts the countdown; an unreadable time leaves the timer as it was.</summary>
    public void SetOnEnable()
    {
        CancelInvoke(nameof(UpdateTimer));
        if (RewardClock.TryGetRemaining(PlayerProfile.nextFreePrize, out var left))
            timer = left;
        UpdateTimer();
    }

    public long GetRemainingTimesToFreePrizes() => RewardClock.TryGetRemaining(PlayerProfile.nextFreePrize, out var left) ? left : timer;

    public void GiftButtonOnTap(SceneObject? go)
    {
        if (timer > 0 || !isGifReady || GetRemainingTimesToFreePrizes() > 0)
            return;
        CancelInvoke(nameof(UpdateTimer));
        StartRoutine(AddBonus());
        PW_GameManager.PlayButtonTap();
    }

    /// <summary>Hands the bonus to the top bar's coin animation; with no top bar wired the coins are credited here.</summary>
    public void collectFreeChips()
    {
        if (_CallBAck != null)
            _CallBAck(GiftButton.Object);
        else
            Wallet.Credit(StoreItemType.Coin, PlayerProfile.iHourlyRewardsCoin);
    }

    private void UpdateTimer()
    {
        CancelInvoke(nameof(UpdateTimer));
        timer--;
        lbl_RemainingTimer.Text = RewardClock.Format(timer);
        if (timer <= 0)
            ReadyToOpenGiftBox();
        else
            Invoke(nameof(UpdateTimer), 1f);
    }

    private void ReadyToOpenGiftBox()
    {
        GiftButton.SpriteName = "GiftButtonOpen";
        GiftButton.MakePixelPerfect();
        lbl_Free.Object.SetActive(true);
        m_CoinsIcons.SetActive(true);
        if (bIsMainMenuScene)
        {
            var rise = TweenPosition.Begin(GiftButton.Object, 0.5f, GiftRaised);
            rise.Delay = 0.3f;
            rise.Ease = Ease.Out;
        }
        lbl_RemainingTimer.Object.SetActive(false);
        isGifReady = true;
    }

    private IEnumerator AddBonus()
    {
        isGifReady = false;
        // The next bonus time and the coins go to the store in one write: a kill between them
        // would otherwise restart the wait with the coins never paid.
        Wallet.Together(() =>
        {
            PlayerProfile.nextFreePrize = RewardClock.FromNow(PlayerProfile.iNextFreeRewardTimeDelay);
            collectFreeChips();
        });
        yield return null;
        lbl_Reward.Text = "+" + PlayerProfile.iHourlyRewardsCoin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        lbl_Reward.Object.SetActive(true);
        TweenPosition.Begin(lbl_Reward.Object, 0.7f, RewardRisen).Ease = Ease.Out;
        yield return new WaitSeconds(0.3f);
        Invoke(nameof(BonusAvtiveAgain), 2.5f);
    }

    private void BonusAvtiveAgain()
    {
        CancelInvoke(nameof(BonusAvtiveAgain));
        TweenPosition.Begin(GiftButton.Object, 0f, Vector3.Zero);
        TweenPosition.Begin(lbl_Reward.Object, 0f, RewardRest);
        lbl_Reward.Object.SetActive(false);
        GiftButton.SpriteName = "GiftButtonClose";
        GiftButton.MakePixelPerfect();
        lbl_Free.Object.SetActive(false);
        m_CoinsIcons.SetActive(false);
        lbl_RemainingTimer.Object.SetActive(true);
        SetOnEnable();
    }

    /// <summary>
    /// Builds the gift, its origin at the gift's centre, under the top bar's slot. The top bar
    /// sets the callback and calls <see cref="SetOnEnable"/> each time it is shown.
    /// </summary>
    public static BonusScript Build(SceneObject parent, float x, float y, bool isMainMenuScene)
    {
        var root = UiBuilder.Node(parent, ObjectName, new Vector2(x, y));
        var gift = UiBuilder.Sprite(root, "GiftButton", "GiftButtonClose", 96, 96, 10);
        gift.MakePixelPerfect();
        var coins = UiBuilder.Node(root, "CoinsIcons", new Vector2(0, 58));
        UiBuilder.Sprite(coins, "Coin", "coin_icon", 34, 34, 14, new Vector2(-34, 0));
        coins.SetActive(false);
        var free = Theme.Title(root, "Free", "FREE", 28, 15, new Vector2(12, 58), 80);
        free.Colour = Theme.Gold;
        free.Object.SetActive(false);
        var remaining = Theme.Title(root, "RemainingTimer", "00:00:00", 24, 12, new Vector2(0, 60), 120);
        UiBuilder.Sprite(remaining.Object, "TimerBg", "lives_bg", 150, 40, 11, new Vector2(0, 2));
        var reward = Theme.Title(root, "Reward", "+40", 40, 14, new Vector2(0, RewardRest.Y), 120);
        reward.Colour = Theme.Gold;
        reward.Object.SetActive(false);
        var script = root.AddComponent<BonusScript>();
        script.GiftButton = gift;
        script.lbl_RemainingTimer = remaining;
        script.lbl_Reward = reward;
        script.m_CoinsIcons = coins;
        script.lbl_Free = free;
        script.bIsMainMenuScene = isMainMenuScene;
        return script;
    }
}
