namespace Pawnara;

/// <summary>
/// What the game utilities need to know from the game above them: the sound switch, whether an
/// online match is on, and who marks a taunt as sounding. The application manager sets them when
/// it starts; until then the utilities act as an offline game with sound on and no taunt watch.
/// </summary>
public static class UtilHooks
{
    public static Func<bool> IsSoundOn { get; set; } = static () => true;

    public static Func<bool> IsOnlineMatch { get; set; } = static () => false;

    /// <summary>Called with the clip's length in seconds when a taunt starts to sound.</summary>
    public static Action<float> TauntStarted { get; set; } = static _ => { };
}
