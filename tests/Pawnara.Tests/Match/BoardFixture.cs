using Engine;
using Pawnara;

namespace Pawnara.Tests.Match;

/// <summary>
/// A loaded pass-and-play match with nobody tapping, so tests can set tokens on chosen cells and
/// act for the seats themselves.
/// </summary>
public sealed class BoardFixture
{
    public BoardFixture(MatchSetup? setup = null, int seed = 1, float frameTime = 1f / 60f, Action? configure = null)
    {
        setup ??= MatchSetup.PassAndPlay(1, PlayerProfile.BluePlayer, PlayerProfile.RedPlayer, PlayerProfile.GreenPlayer, PlayerProfile.YellowPlayer);
        setup.Apply();
        Host = MatchWorld.Create(seed, frameTime);
        configure?.Invoke();
        Driver = MatchWorld.LoadMatch(Host);
    }

    public HeadlessHost Host { get; }
    public LudoInGameScript Driver { get; }

    public PlayerScript Seat(string name) => Driver.Players.First(p => p.Object.Name == name);

    public LudoTileScript Cell(int index) => Driver.listTiles[index - 1].GetComponent<LudoTileScript>()!;

    /// <summary>Runs past the loading delay until a seat's first roll phase.</summary>
    public PlayerScript StartPlay()
    {
        Assert.True(Host.RunUntil(() => Driver.Players.Any(p => p.IsInRollPhase), 20));
        return Driver.SelectedPlayer!;
    }

    /// <summary>Stands a token on its path at pathTile index (1 = start cell), as if it had walked there.</summary>
    public void Place(GotuScript token, int pathIndex)
    {
        token.isReadyToStart = false;
        token.isOnWay = true;
        token.iPos = pathIndex + 1;
        token.Object.SetParent(token.pathTile[pathIndex].GetComponent<LudoTileScript>()!.tr_ParentOfGotus, false);
        token.Object.LocalPosition = System.Numerics.Vector3.Zero;
    }

    /// <summary>Gives the seat the turn with a fixed die value already thrown, offering its movable tokens.</summary>
    public List<GotuScript> Offer(PlayerScript seat, int die, List<(bool Again, bool Home)>? reports = null)
    {
        seat.iChaalNumber = die;
        seat._CallBack = _ => { };
        foreach (var t in seat.arrGotu)
            t._CallBack = (a, h) => reports?.Add((a, h));
        var movable = seat.arrGotu.Where(t => t.IsCanBeMove(die)).ToList();
        foreach (var t in movable)
            t.PlayRingAnim(die);
        return movable;
    }
}
