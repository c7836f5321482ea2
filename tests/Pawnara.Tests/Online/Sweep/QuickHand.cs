using Pawnara;
using PawnaraTests.Online.Harness;

namespace PawnaraTests.Online.Sweep;

/// <summary>
/// A quick human player's finger on one client: when the die or a token is offered it waits a
/// seeded moment (mostly quick, sometimes slow, now and then past the turn clock, which costs a
/// life) and then taps it on the screen, pressed for one frame and lifted in the next. Unless
/// told to leave them to the test, it also answers the disconnect dialogs with OK, as a player would.
/// </summary>
internal sealed class QuickHand(GameClient client, SweepSeat seat, Random random, bool answersDialogs = true)
{
    private const double Quickest = 0.1;
    private const double QuickUpTo = 1.2;
    private const double ClockLength = 8;

    private string? offer;
    private (string Owner, string? Name) target;
    private double tapAt;
    private bool pressed;

    public GameClient Client => client;

    /// <summary>How many taps this finger made, for the failure report.</summary>
    public int Taps { get; private set; }

    /// <summary>Called once a frame with the client's look before the frame runs.</summary>
    public void Step(double now, ClientGlance look)
    {
        if (pressed)
        {
            client.Release();
            pressed = false;
            return;
        }
        var (key, targets) = Offer(look);
        if (key == "ok" && !answersDialogs)
            key = null;
        if (key == null)
        {
            offer = null;
            return;
        }
        if (key != offer)
        {
            offer = key;
            target = targets[random.Next(targets.Length)];
            tapAt = now + Delay(key);
        }
        if (now < tapAt)
            return;
        pressed = client.Press(target.Owner, target.Name);
        if (pressed)
            Taps++;
    }

    /// <summary>What the client offers its player now, keyed so that each roll and each choice is a new offer.</summary>
    private static (string? Key, (string Owner, string? Name)[] Targets) Offer(ClientGlance look)
    {
        if (look.Has(GlanceFlags.MatchDisconnect))
            return ("ok", [("m_PlayerDisconnectScreen", "m_DisconnetOkButton")]);
        if (look.Has(GlanceFlags.WaitingRoomDisconnect))
            return ("ok", [(DisconnectedScript.ObjectName, "m_OkButton")]);
        if (look.Has(GlanceFlags.Podium) || look.Has(GlanceFlags.GameOver))
            return (null, []);
        if (look.Has(GlanceFlags.RollOffered))
            return ("roll " + look.TraceLength, [(PlayerProfile.BluePlayer, "m_Button")]);
        if (look.Offered.Length > 0)
            return ("choose " + look.TraceLength, look.Offered.Select(static t => (t, (string?)null)).ToArray());
        return (null, []);
    }

    private double Delay(string key)
    {
        if (key == "ok")
            return 0.5 + 2.5 * random.NextDouble();
        var draw = random.NextDouble();
        if (draw < seat.LateChance)
            return ClockLength - 0.5 + 2.5 * random.NextDouble();
        if (draw < seat.LateChance + seat.SlowChance)
            return QuickUpTo + (ClockLength - 0.5 - QuickUpTo) * random.NextDouble();
        return Quickest + (QuickUpTo - Quickest) * random.NextDouble();
    }
}
