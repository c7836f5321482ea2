using Pawnara;
using PawnaraTests.Online.Harness;

namespace PawnaraTests.Online.Sweep;

/// <summary>
/// What the sweep saw of one client, frame by frame: whether and where it started, the last trace
/// it held in the match, its place once the match was decided, where it ended and when.
/// </summary>
/// <remarks>
/// Only what was seen is kept, never the client: the results of a whole sweep stay until its
/// report, and a client holds its whole game (world, scenes, log), several megabytes a client.
/// </remarks>
internal sealed class ClientWatch(int index, SweepSeat seat)
{
    public SweepSeat Seat { get; } = seat;

    public int Index { get; } = index;

    public bool Arrived { get; set; }

    public bool Dropped { get; set; }

    public bool EnteredMatch { get; private set; }

    public bool Started { get; private set; }

    /// <summary>The match was decided while this client was still in it.</summary>
    public bool SawGameOver { get; private set; }

    public string Room { get; private set; } = "";

    /// <summary>The colour of the client's own seat in its match.</summary>
    public string Colour { get; private set; } = "";

    public int Place { get; private set; } = -2;

    public string[] Trace { get; private set; } = [];

    /// <summary>The trace at the drop moment; after it the client's own lines need not reach anyone.</summary>
    public string[] TraceAtDrop { get; set; } = [];

    public SweepEnd End { get; private set; }

    public double EndedAt { get; private set; } = double.NaN;

    public int Coins { get; private set; }

    public string[] Errors { get; set; } = [];

    /// <summary>The client's table in words when the run ended, for a failure's message.</summary>
    public string Table { get; set; } = "";

    public ClientGlance? Last { get; private set; }

    public bool HasEnded => End != SweepEnd.None;

    public void Observe(GameClient client, ClientGlance look, double now)
    {
        Last = look;
        Coins = look.Coins;
        var inMatch = look.Scene == MatchScene.Name;
        EnteredMatch |= inMatch && Arrived;
        if (look.Has(GlanceFlags.Started) && !Started)
        {
            Started = true;
            Room = look.Room;
            Colour = client.MyColour;
        }
        if (inMatch && (look.Has(GlanceFlags.GameOver) || look.Has(GlanceFlags.Podium)))
        {
            SawGameOver = Started;
            Place = look.Place;
        }
        if (inMatch && look.TraceLength != Trace.Length)
            Trace = client.Trace();
        if (!HasEnded)
            EndWith(EndOf(look, inMatch), now);
    }

    public void Freeze(double now) => EndWith(SweepEnd.Frozen, now);

    private SweepEnd EndOf(ClientGlance look, bool inMatch)
    {
        if (look.Has(GlanceFlags.Podium))
            return SweepEnd.Podium;
        if (look.Has(GlanceFlags.TimeOut))
            return SweepEnd.TimeOut;
        return EnteredMatch && !inMatch && look.Scene == MainMenuScene.Name ? SweepEnd.Menu : SweepEnd.None;
    }

    private void EndWith(SweepEnd end, double now)
    {
        if (end == SweepEnd.None || HasEnded)
            return;
        End = end;
        EndedAt = now;
    }

    public override string ToString() =>
        $"client {Index} ({Colour}): {End} at {EndedAt:0.0}s, started {Started} in room '{Room}', place {Place}, coins {Coins}, "
        + $"game over seen {SawGameOver}, trace {Trace.Length} lines, last look {Last?.Scene} flags {Last?.Flags}";
}
