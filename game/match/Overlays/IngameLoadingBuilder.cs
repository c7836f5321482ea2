/*
 * Lays out the loading cover and hands its icon and labels to PW_IngameLoadingScript, which fills
 * them in when it is enabled.
 */
namespace Pawnara;

/// <summary>Builds the match's loading cover: the rule variant's icon and name and the loading dots.</summary>
public static class IngameLoadingBuilder
{
    public const string Name = "m_LoadingScreen";

    public static SceneObject Build(SceneObject parent, int depth)
    {
        var cover = LoadingCoverBuilder.Blank(parent, Name, depth);
        UiBuilder.Picture(cover, "Logo", "logo_pawnara", 2, new Vector2(0, -420));
        // No sprite yet: the script picks one by game mode, and hides the icon for a mode it has
        // no entry for.
        var icon = UiBuilder.Sprite(cover, "m_GameModeIcon", null, 300, 300, 2, new Vector2(0, -80));
        var name = Theme.Title(cover, "lbl_GameModeName", "", 48, 3, new Vector2(0, 170), 560);
        // The script's mode names hold a line break, so the box must fit two lines.
        name.SetSize(560, 140);
        var matching = Theme.Title(cover, "lbl_Matching", "LOADING", 40, 3, new Vector2(0, 380), 400);
        matching.Alignment = TextAlignment.Center;
        cover.AddComponent(new PW_IngameLoadingScript
        {
            m_GameModeIcon = icon,
            lbl_GameModeName = name,
            lbl_Matching = matching,
        });
        return cover;
    }
}
