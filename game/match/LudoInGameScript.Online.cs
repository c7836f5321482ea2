namespace Pawnara;

/// <summary>The online road into the match: the waiting room gathers the players and hands over the agreed start time.</summary>
public sealed partial class LudoInGameScript
{
    public OnLineContainerScript? onLineContainerScript;

    /// <summary>Online, nothing happens until the waiting room calls <see cref="ReadyForGame"/>; offline the match sets up at once.</summary>
    private void WaitForPlayersOrStart()
    {
        if (PlayerProfile.isOnLineMode && onLineContainerScript != null)
        {
            onLineContainerScript._Callback = ReadyForGame;
            onLineContainerScript.Object.SetActive(true);
            return;
        }
        onLineContainerScript?.Object.SetActive(false);
        InitApp();
    }

    /// <summary>
    /// The waiting room's start callback, once, with the start time in whole seconds of the
    /// service's clock: the match takes it and the waiting room steps aside. Seating the room's
    /// members at the table is the online match's own work.
    /// </summary>
    public void ReadyForGame(long lNetTime)
    {
        m_LoadingScreen?.SetActive(true);
        lStartMatchTime = lNetTime;
        onLineContainerScript?.Object.SetActive(false);
    }
}
