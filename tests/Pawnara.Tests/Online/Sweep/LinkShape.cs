using System.Globalization;
using Rooms.Transport.Memory;

namespace PawnaraTests.Online.Sweep;

/// <summary>One client's link: a one-way latency, a jitter on top of it drawn afresh every frame, and a loss rate.</summary>
public sealed record LinkShape(double Latency, double Jitter, double Loss)
{
    /// <summary>
    /// Sets the link for the next frame. The link keeps its packets in order whatever the delay,
    /// so a jitter here moves arrivals about without ever reordering them, as the real transport does.
    /// </summary>
    public void Apply(SimulatedLink link, Random random)
    {
        link.Latency = Latency + Jitter * random.NextDouble();
        link.LossRate = Loss;
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Latency * 1000:0}+{Jitter * 1000:0}ms/{Loss * 100:0.0}%");
}
