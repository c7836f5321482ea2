namespace Pawnara;

/// <summary>The splash: keeps the screen on and moves on to the menu after a short pause.</summary>
public sealed class LudoSplashScript : SceneBehaviour
{
    public const float Pause = 2.1f;

    protected override void OnStart()
    {
        try
        {
            App.KeepScreenAwake = true;
        }
        catch (Exception e)
        {
            Engine.Log.Warning($"Screen stays on failed: {e.Message}");
        }
        Invoke(nameof(PlayButtonOnTap), Pause);
    }

    public void PlayButtonOnTap() => StartRoutine(PW_Util.LoadScene(0, MainMenuScene.Name));
}
