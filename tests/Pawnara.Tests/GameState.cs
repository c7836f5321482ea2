using Orrin;
using Pawnara;

namespace PawnaraTests;

/// <summary>Forgets the game's process-wide state so that each test starts as a fresh run would.</summary>
public static class GameState
{
    public static void Forget()
    {
        LocalStorage.ForgetInstances();
        PW_Util.ForgetNicknames();
        PW_GameManager.Instance = null!;
    }
}
