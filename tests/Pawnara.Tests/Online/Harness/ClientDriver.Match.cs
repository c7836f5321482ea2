using System.Numerics;
using Engine;
using Pawnara;

namespace PawnaraTests.Online.Harness;

/// <summary>What a test reads of a client's online match, and the few things it sets on it.</summary>
public sealed partial class ClientDriver
{
    public int HeroCount() => PlayerProfile.dicNetworkPlayers.Count;

    public string[] Trace() => LudoInGameScript.Instance?.Trace.Lines.ToArray() ?? [];

    /// <summary>The local player's finishing place from 0; online the local player sits in the first seat.</summary>
    public int MyPlace() => LudoInGameScript.Instance?.arrPlayers[0].pData.iPos ?? -2;

    public string MyColour() => LudoInGameScript.Instance?.arrPlayers[0].ShownColourWord ?? "";

    public bool IsGameOver() => LudoInGameScript.Instance?.isGameOver == true;

    public bool PodiumShown() => LudoInGameScript.Instance?.podiumScreen is { Object.ActiveSelf: true };

    /// <summary>Whether the seat showing that colour has thrown its die and waits for a choice among several tokens.</summary>
    public bool AwaitsChoice(string colour) =>
        LudoInGameScript.Instance?.Players.FirstOrDefault(p => p.ShownColourWord == colour)?.IsAwaitingChoice == true;

    /// <summary>The local player's seat (online always the first): its clock, its time-out, whether its turn waits for a roll.</summary>
    private PlayerScript? Mine => LudoInGameScript.Instance?.arrPlayers[0];

    public bool MyClockRunning() => Mine?.IsClockRunning == true;

    public bool MyTimeOut() => Mine?.isTimeOut == true;

    public bool MyTurnWaitsForRoll() => Mine is { } mine && mine.IsSelected && mine.IsInRollPhase;

    /// <summary>Every seat's turn clock on this client; one longer than the idle watch lets the watch act on an idle player.</summary>
    public void SetClockLength(float seconds)
    {
        foreach (var seat in LudoInGameScript.Instance?.Players ?? [])
            seat.fMaxTimeToChaal = seconds;
    }

    /// <summary>The wall clock of this client's machine, moved by the test alone.</summary>
    public void AdvanceWallClock(double seconds)
    {
        if (Orrin.Util.Clock is not PawnaraTests.Analytics.ManualClock clock)
            Orrin.Util.Clock = clock = new PawnaraTests.Analytics.ManualClock(new DateTimeOffset(2026, 3, 10, 9, 0, 0, TimeSpan.Zero));
        clock.Advance(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>The seats' name labels whose text spills out of its box or whose box leaves the screen, as "name: why".</summary>
    public string[] SeatNamesThatSpill()
    {
        var screen = host.World.App.ScreenSize.X;
        var spilled = new List<string>();
        foreach (var seat in LudoInGameScript.Instance?.Players ?? [])
        {
            var label = seat.lbl_PlayerName;
            var xs = label.WorldCorners().Select(static c => c.X).ToArray();
            if (label.PrintedSize.X > label.Width + 0.5f)
                spilled.Add($"{label.Text}: {label.PrintedSize.X:0} wide in a box of {label.Width:0}");
            if (xs.Min() < 0 || xs.Max() > screen)
                spilled.Add($"{label.Text}: from x {xs.Min():0} to {xs.Max():0} on a screen {screen:0} wide");
        }
        return spilled.ToArray();
    }

    /// <summary>The object to tap for the first token the local seat offers; null when it offers none.</summary>
    public string? FirstOfferedToken() => Mine?.arrGotu.FirstOrDefault(static t => t.TouchAreaEnabled)?.gotu.Object.Name;

    public int Lives(string seat) => host.World.Find(seat)?.GetComponent<PlayerScript>()?.iLives ?? -1;

    public int RefusedCalls()
    {
        var refused = 0;
        foreach (var hero in PlayerProfile.dicNetworkPlayers.Values)
            refused += hero.GetComponent<HeroScript>()?.iRefusedCalls ?? 0;
        foreach (var seat in LudoInGameScript.Instance?.arrPlayers ?? [])
            refused += seat._HeroScript?.iRefusedCalls ?? 0;
        return refused;
    }

    public string[] Warnings() => host.World.LogSink.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToArray();

    /// <summary>Focus lost and found, as the desktop window reports it.</summary>
    public void SetFocus(bool focused)
    {
        host.World.MakeCurrent();
        host.SetFocus(focused);
    }

    /// <summary>The table as this client holds it, for a failure's message.</summary>
    public string Describe()
    {
        var driver = LudoInGameScript.Instance;
        if (driver == null)
            return "no match";
        var seats = driver.Players.Select(p =>
            $"{p.ShownColourWord}{(p == driver.SelectedPlayer ? "*" : "")}{(p.OwnsSeat ? "(mine)" : "")} rolled={p.isTabOnButton} end={p._CallBack != null} die={p.iChaalNumber} "
            + string.Join(",", p.arrGotu.Select(t => $"{t.Place.Phase}{t.Place.Step}{(t.isTouchEnable ? "!" : "")}")));
        return $"queue {driver.Replays.Count}; " + string.Join("; ", seats);
    }
}
