namespace Pawnara;

/// <summary>The cover shown while the next scene is made: it takes every touch and shows the title.</summary>
public static class LoadingCoverBuilder
{
    public static SceneObject Build(SceneObject parent, string name, int depth)
    {
        var cover = Blank(parent, name, depth);
        UiBuilder.Picture(cover, "Logo", "logo_pawnara", 2, new Vector2(0, -120));
        Theme.Title(cover, "lbl_Loading", "LOADING", 40, 3, new Vector2(0, 260), 400);
        return cover;
    }

    /// <summary>A cover with nothing on it yet: hidden, modal, the menu's background taking every touch.</summary>
    public static SceneObject Blank(SceneObject parent, string name, int depth)
    {
        var cover = UiBuilder.Node(parent, name, new Vector2(360, 640));
        cover.SetActive(false);
        var panel = cover.AddComponent<Panel>();
        panel.Depth = depth;
        panel.Modal = true;
        UiBuilder.Sprite(cover, "Background", "bg_menu", 720, 1280, 0).Object.AddComponent<TouchArea>();
        return cover;
    }
}
