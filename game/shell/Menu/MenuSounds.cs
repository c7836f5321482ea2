namespace Pawnara;

/// <summary>The menu music, through the application manager when one runs.</summary>
public static class MenuSounds
{
    public static void StartMenuMusic() => PW_GameManager.Instance?.StartMenuMusic();

    public static void StopMenuMusic() => PW_GameManager.Instance?.StopMenuMusic();

    /// <summary>Starts or stops the music as the music switch was just set.</summary>
    public static void FollowMusicSetting(bool on)
    {
        if (on)
            StartMenuMusic();
        else
            StopMenuMusic();
    }
}
