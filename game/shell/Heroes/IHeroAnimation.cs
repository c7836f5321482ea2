namespace Pawnara;

/// <summary>
/// What the menu's hero show and the setup popups' previews ask of an animated hero: a speed
/// that 0 freezes, and a restart of its current animation.
/// </summary>
public interface IHeroAnimation
{
    float TimeScale { get; set; }

    /// <summary>Plays the current animation of its first track again from the start.</summary>
    void Restart(bool loop);
}
