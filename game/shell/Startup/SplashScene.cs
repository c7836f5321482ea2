/*
 * Builds the splash from plain widgets, then adds the initializer that makes the application
 * manager if it is missing and the script that loads the menu after its pause.
 */
namespace Pawnara;

/// <summary>The first scene: the title over the menu's backdrop while the game gets ready.</summary>
public static class SplashScene
{
    public static void Build(World world)
    {
        var root = new SceneObject("PW_Splash");
        root.AddComponent<Panel>();
        UiBuilder.Sprite(root, "Background", "bg_menu", 720, 1280, 0, new Vector2(360, 640));
        UiBuilder.Picture(root, "Logo", "logo_pawnara", 2, new Vector2(360, 520));
        var spinner = UiBuilder.Sprite(root, "Spinner", "spinner", 72, 72, 2, new Vector2(360, 900)).Object;
        // One full turn per second; start and end angles coincide, so the loop shows no jump.
        var spin = TweenRotation.Begin(spinner, 1f, 360f);
        spin.Style = TweenStyle.Loop;
        spin.UseRealTime = true;
        Theme.Title(root, "lbl_Loading", "LOADING", 34, 3, new Vector2(360, 980), 400);
        root.AddComponent(new PW_GameInitializer { m_GameManager = GameManagerTemplate.Name });
        root.AddComponent<LudoSplashScript>();
    }
}
