using Engine;
using Engine.Skeletons;
using Engine.Widgets;

namespace Pawnara;

/// <summary>
/// One tile of the heroes strip: the pack's background, its character, its name and, while not
/// owned, a coin or gem badge. The tile's background and this script share one object, so the
/// screen reads the tile from the tapped object.
/// </summary>
public sealed class PW_PackItemScript : SceneBehaviour
{
    public Sprite? spr_PackBg;
    public SceneObject[] arrSelectedBg = [];
    public SkeletonAnimator? m_Skeleton;
    public Label? lbl_PackName;
    public SceneObject? m_PackPriceBg;
    public Sprite? sprt_CoinGem;
    public PackItem? packItem;
    public Action<SceneObject>? Callback;

    protected override void OnStart()
    {
        if (spr_PackBg != null)
            spr_PackBg.Object.GetOrAddComponent<Button>().Clicked += PackBgOnTap;
    }

    public void UpdateUI(PackItem pack, Action<SceneObject>? callback)
    {
        packItem = pack;
        Callback = callback;
        if (lbl_PackName != null)
            lbl_PackName.Text = pack.Name ?? "";
        if (spr_PackBg != null)
            spr_PackBg.SpriteName = pack.BgImage;
        ShowPrice(pack);
        SetSelectBg(pack.PackID == PlayerProfile.CurrentPackId);
        StartRoutine(PW_PackManager.GetSkeletonDataFromResourceOrAssetBundle(pack.SkeletonData, WearCharacter));
    }

    public void SetSelectBg(bool bValue)
    {
        foreach (var o in arrSelectedBg)
            o.SetActive(bValue);
    }

    public void PackBgOnTap(SceneObject go) => Callback?.Invoke(go);

    /// <summary>Shows the price badge again from the pack's state: gone once it is bought.</summary>
    public void RefreshPrice()
    {
        if (packItem != null)
            ShowPrice(packItem);
    }

    private void ShowPrice(PackItem pack)
    {
        m_PackPriceBg?.SetActive(!pack.isPurchased);
        if (pack.isPurchased || sprt_CoinGem == null)
            return;
        var coins = pack.CurrType() == Currency.Coin;
        sprt_CoinGem.SpriteName = coins ? "Coins" : "Gems";
        PW_Util.SetObjectBySize(coins ? 60 : 70, sprt_CoinGem.Object);
    }

    private void WearCharacter(object data)
    {
        if (m_Skeleton == null || data is not SkeletonData skeleton || packItem == null)
            return;
        m_Skeleton.Data = skeleton;
        m_Skeleton.SetSkin(packItem.SkinIconId ?? "1");
        m_Skeleton.SetSlotsToSetupPose();
        m_Skeleton.Play(packItem.ColorIconId ?? "idle_blue", true);
        m_Skeleton.TimeScale = 1f;
    }
}
