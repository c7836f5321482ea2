namespace Pawnara;

/// <summary>The setup popups' way to the skin popup: a round hero button in the card's top-left corner, across from close.</summary>
public static class SkinsButtonBuilder
{
    public const string Name = "m_SkinsButton";

    public static Button Build(SceneObject card, int cardWidth, int cardHeight) =>
        Theme.IconButton(card, Name, "btn_circle_purple", "icon_heroes", 84, 6, new Vector2(-cardWidth / 2f + 30, -cardHeight / 2f + 30));
}
