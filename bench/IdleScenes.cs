using Engine;
using Pawnara;

namespace Bench;

/// <summary>
/// The game's own scenes brought to rest headless, as a player who puts the mouse down would
/// leave them: the menu after its opening, a match waiting for the player's roll, and the podium
/// after a finished match. Each refuses to hand back a scene that is not what it says.
/// </summary>
public static class IdleScenes
{
    public const string Menu = "Menu";
    public const string Match = "Match";
    public const string Podium = "Podium";

    public static HeadlessHost Open(string scene, string dataRoot) => scene switch
    {
        Menu => OpenMenu(dataRoot),
        Match => OpenMatch(dataRoot),
        Podium => OpenPodium(dataRoot),
        _ => throw new ArgumentException($"No idle scene '{scene}'.", nameof(scene)),
    };

    /// <summary>The menu through the splash, as a launch reaches it, once its opening has played out.</summary>
    private static HeadlessHost OpenMenu(string dataRoot)
    {
        var host = NewHost(dataRoot);
        host.World.Scenes.LoadNow(GameSetup.FirstScene);
        if (!host.RunUntil(() => host.World.Scenes.CurrentName == MainMenuScene.Name, 10))
            throw new InvalidOperationException("The splash did not move on to the menu.");
        host.RunFor(10);
        return host;
    }

    /// <summary>Blue is the player's seat and plays first, so once the match has opened it waits for a roll that never comes.</summary>
    private static HeadlessHost OpenMatch(string dataRoot)
    {
        MatchBench.SeatFourBots();
        PlayerProfile.PlayerNameInAiMode = PlayerProfile.BluePlayer;
        var host = NewHost(dataRoot);
        host.World.Scenes.LoadNow(MatchScene.Name);
        host.RunFor(20);
        if (LudoInGameScript.Instance is not { } match || match.isGameOver)
            throw new InvalidOperationException("The match is not waiting for the player.");
        return host;
    }

    /// <summary>Four bots play a match to its end; the podium then sits over the board.</summary>
    private static HeadlessHost OpenPodium(string dataRoot)
    {
        var host = MatchBench.NewMatch(dataRoot);
        if (!host.RunUntil(static () => LudoInGameScript.Instance?.isGameOver == true, 7200))
            throw new InvalidOperationException("The match did not end within two simulated hours.");
        host.RunFor(20);
        if (host.World.Find(PodiumScreenBuilder.Name) is not { ActiveInScene: true })
            throw new InvalidOperationException("The podium is not showing.");
        return host;
    }

    private static HeadlessHost NewHost(string dataRoot) => new(new WorldOptions
    {
        Seed = MatchBench.Seed,
        DataPath = Path.Combine(dataRoot, "data"),
        CachePath = Path.Combine(dataRoot, "cache"),
    }, GameSetup.Register);
}
