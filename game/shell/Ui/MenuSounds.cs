namespace Pawnara;

/// <summary>The sounds every menu button makes, through the application manager.</summary>
public static class MenuSounds
{
    /// <summary>The button sound; silent while sound is off or before the manager exists.</summary>
    public static void Tap()
    {
        if (PW_GameManager.Instance is { } manager)
            manager.PlaySoundFX(manager.ButtonTap, false);
    }

    public static void StartMenuMusic() => PW_GameManager.Instance?.StartMenuMusic();

    public static void StopMenuMusic() => PW_GameManager.Instance?.StopMenuMusic();
}
