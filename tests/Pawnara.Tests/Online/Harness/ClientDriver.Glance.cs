using Pawnara;

namespace PawnaraTests.Online.Harness;

/// <summary>
/// Everything a watcher of many matches needs from a client in one call, read straight from the
/// game's objects: a look by type name each frame would cost more than the frame itself.
/// </summary>
public sealed partial class ClientDriver
{
    /// <summary>
    /// The client as one look sees it: its scene, what it shows (<see cref="GlanceFlags"/> bits),
    /// its place, coins, room, the tokens its seat offers and the length of its trace.
    /// </summary>
    public (string Scene, int Flags, int Place, int Coins, string Room, string[] Offered, int TraceLength) Glance()
    {
        host.World.MakeCurrent();
        // The driver of a match that ended stays behind in this context's statics; only the match scene's own counts.
        var driver = SceneName() == MatchScene.Name ? LudoInGameScript.Instance : null;
        var waitingRoom = driver?.onLineContainerScript;
        var flags = 0;
        void Set(int bit, bool on) => flags |= on ? bit : 0;
        Set(GlanceFlags.Started, waitingRoom?.HasStartedMatch == true);
        Set(GlanceFlags.TimeOut, waitingRoom?.m_TimeOutScreen is { ActiveInScene: true });
        Set(GlanceFlags.WaitingRoomDisconnect, waitingRoom?.disconnectedScript is { Object.ActiveInScene: true });
        Set(GlanceFlags.MatchDisconnect, driver?.m_PlayerDisconnectScreen is { ActiveInScene: true });
        Set(GlanceFlags.Podium, driver != null && PodiumShown());
        Set(GlanceFlags.GameOver, driver?.isGameOver == true);
        Set(GlanceFlags.RollOffered, driver != null && MyTurnWaitsForRoll());
        var mine = driver?.arrPlayers[0];
        var offered = mine?.arrGotu.Where(static t => t.TouchAreaEnabled).Select(static t => t.gotu.Object.Name).ToArray() ?? [];
        return (SceneName(), flags, mine?.pData.iPos ?? -2, PlayerProfile.Coins, PlayerProfile.round_Id ?? "", offered, driver?.Trace.Lines.Count ?? 0);
    }
}
