namespace Pawnara;

/// <summary>
/// One tile of the daily popup: the day, the icon and the amount, in its plain, offered or
/// claimed look. Showing a due reward as offered hands it out: marks it claimed and credits it.
/// </summary>
public sealed class PW_DailyItemScript : SceneBehaviour
{
    public const string ClaimedBg = "daily_claimed_bg";
    public const string ActiveBg = "daily_active_bg";
    public const string NormalBg = "daily_noramal_bg";

    public Label lbl_DayNumber = null!;
    public Label lbl_RewardQuantity = null!;
    public Sprite sprt_ItemIcon = null!;
    public Sprite m_ClaimButton = null!;
    public TouchArea boxCollider = null!;
    public SceneObject m_Tick_Mark = null!;
    public DRewardItem? item;
    public bool isDay7;

    public void SetValues(DRewardItem _item, bool bReadyToClaim)
    {
        item = _item;
        boxCollider.Enabled = false;
        lbl_DayNumber.Text = _item.Name ?? "";
        lbl_RewardQuantity.Text = "+" + _item.Quantity.ToString(System.Globalization.CultureInfo.InvariantCulture);
        sprt_ItemIcon.SpriteName = _item.Image;
        PW_Util.SetObjectBySize(76, sprt_ItemIcon.Object);
        isDay7 = _item.DailyId == DRewardItem.Day7Id;
        if (_item.IsClaimed)
            ShowClaimed();
        else if (bReadyToClaim && GetRemainingTimes() <= 0)
            HandOut(_item);
        else
            Look(NormalBg, 500, 140, 180, false);
    }

    /// <summary>Seconds until the next daily reward is due; an unreadable stored time counts as due.</summary>
    public static long GetRemainingTimes() => RewardClock.TryGetRemaining(PlayerProfile.iNextDailyRewardTime, out var left) ? left : 0;

    /// <summary>The claimed look: the claimed background and the tick.</summary>
    public void ShowClaimed() => Look(ClaimedBg, 500, 140, 180, true);

    private void HandOut(DRewardItem reward)
    {
        boxCollider.Enabled = true;
        Look(ActiveBg, 513, 163, 206, false);
        // One write for both, so a game killed here keeps neither a reward claimed unpaid nor one paid twice.
        Wallet.Together(() =>
        {
            reward.IsClaimed = true;
            Wallet.Credit(reward.Type, reward.Quantity);
        });
    }

    private void Look(string background, int wideWidth, int width, int height, bool ticked)
    {
        m_ClaimButton.SpriteName = background;
        m_ClaimButton.SetSize(isDay7 ? wideWidth : width, height);
        m_Tick_Mark.SetActive(ticked);
    }

    /// <summary>A tile, 140 x 180 (500 wide for the seventh day), its origin at its centre.</summary>
    public static PW_DailyItemScript Build(SceneObject parent, string name, float x, float y, bool wide)
    {
        var root = UiBuilder.Node(parent, name, new Vector2(x, y));
        var bg = UiBuilder.Sprite(root, "ClaimBg", NormalBg, wide ? 500 : 140, 180, 3);
        bg.Kind = SpriteKind.Sliced;
        var area = root.AddComponent<TouchArea>();
        area.Size = new System.Numerics.Vector2(wide ? 500 : 140, 180);
        area.Enabled = false;
        var day = Theme.Title(root, "DayNumber", "", 28, 5, new Vector2(0, -62), 130);
        var icon = UiBuilder.Sprite(root, "ItemIcon", null, 76, 76, 5, new Vector2(wide ? -60 : 0, 2));
        var quantity = Theme.Title(root, "RewardQuantity", "", 30, 5, new Vector2(wide ? 60 : 0, wide ? 2 : 62), 130);
        quantity.Colour = Theme.Gold;
        var tick = UiBuilder.Sprite(root, "TickMark", "btn_circle_green", 52, 52, 6, new Vector2(wide ? 10 : 40, 24));
        UiBuilder.Sprite(tick.Object, "Tick", "icon_tick", 34, 34, 7, new Vector2(0, -2));
        tick.Object.SetActive(false);
        var script = root.AddComponent<PW_DailyItemScript>();
        script.lbl_DayNumber = day;
        script.lbl_RewardQuantity = quantity;
        script.sprt_ItemIcon = icon;
        script.m_ClaimButton = bg;
        script.boxCollider = area;
        script.m_Tick_Mark = tick.Object;
        return script;
    }
}
