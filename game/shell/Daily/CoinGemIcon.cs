namespace Pawnara;

/// <summary>The template of a flying coin or gem: one sprite at the parent's origin; the caller names its picture.</summary>
public static class CoinGemIcon
{
    public static SceneObject Build(SceneObject? parent)
    {
        var icon = new SceneObject("CoinGemIcon", parent);
        icon.AddComponent<Sprite>().SpriteName = "coin_icon";
        return icon;
    }
}
