namespace Pawnara;

/// <summary>Registers the game's scenes and templates with a world; both hosts and the tests call it.</summary>
public static class GameSetup
{
    public const string FirstScene = "PW_Splash";

    /// <summary>The window title and the folder name of the player's data and cache; players' data is already there.</summary>
    public const string AppName = EventParameterMapping.APP_NAME;

    public static void Register(World world)
    {
        DialogTheme.Current = Theme.Dialogs;
        world.Scenes.Register(FirstScene, SplashScene.Build);
        world.Scenes.Register(MainMenuScene.Name, MainMenuScene.Build);
        GameManagerTemplate.Register(world);
        MenuTemplates.Register(world);
        MatchScene.Register(world);
        PW_PackManager.SkeletonDataReader = static path => SkeletonLibrary.Current.Read(path);
    }
}
