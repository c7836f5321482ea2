/*
 * Counts delays by bucket index, so memory stays fixed however many samples arrive. Serialize
 * writes the non-empty buckets as index:count pairs and Merge adds such a line to its own counts.
 */
using System.Globalization;

namespace RoomLoad;

/// <summary>Relay delays in 10 µs buckets up to one second; cheap to fill and to add up across processes.</summary>
internal sealed class LatencyHistogram
{
    private const int Buckets = 100_000;
    private const double BucketMs = 0.01;

    private readonly long[] _counts = new long[Buckets];

    public long Count { get; private set; }

    public void Add(double ms)
    {
        // 2.345 ms lands in bucket 234; a second or more goes into the last bucket, a negative
        // delay into bucket 0.
        _counts[Math.Clamp((int)(ms / BucketMs), 0, Buckets - 1)]++;
        Count++;
    }

    public void Merge(string line)
    {
        foreach (var pair in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split(':');
            var bucket = int.Parse(parts[0], CultureInfo.InvariantCulture);
            var count = long.Parse(parts[1], CultureInfo.InvariantCulture);
            _counts[bucket] += count;
            Count += count;
        }
    }

    public string Serialize() =>
        string.Join(' ', _counts.Select((c, i) => (c, i)).Where(x => x.c > 0).Select(x => $"{x.i}:{x.c}"));

    public double Percentile(double p)
    {
        // Of 5 samples, p 0.50 targets the 3rd, and the upper edge of its bucket is returned. With
        // no samples the target is 0, so bucket 0 answers 0.01 ms.
        var target = (long)Math.Ceiling(Count * p);
        long seen = 0;
        for (var i = 0; i < Buckets; i++)
        {
            seen += _counts[i];
            if (seen >= target) return (i + 1) * BucketMs;
        }
        return Buckets * BucketMs;
    }
}
