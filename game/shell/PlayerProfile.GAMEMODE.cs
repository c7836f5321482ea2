namespace Pawnara;

public static partial class PlayerProfile
{
    /// <summary>The rule variants, as the values of <see cref="iGameMode"/>.</summary>
    public enum GAMEMODE
    {
        FAST_ONE = 0,
        CLASSIC = 1,
        FAST_CLASSIC = 2,
    }
}
