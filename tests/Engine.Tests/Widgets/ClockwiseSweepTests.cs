using System.Numerics;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

/// <summary>A sprite that sweeps round covers, of its rectangle, the share its fill amount names, starting at twelve o'clock.</summary>
public class ClockwiseSweepTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.75f)]
    [InlineData(0.5f)]
    [InlineData(0.3f)]
    [InlineData(0.125f)]
    [InlineData(0.02f)]
    public void TheSweptAreaIsTheFillAmountsShareOfASquare(float amount)
    {
        var rect = new RectF(10, 20, 100, 100);
        var fan = Fan(rect, amount);

        Assert.Equal(0, fan.Count % 3);
        Assert.All(fan, p => Assert.True(p.X >= rect.X - 0.01f && p.X <= rect.Right + 0.01f && p.Y >= rect.Y - 0.01f && p.Y <= rect.Bottom + 0.01f));
        var share = Area(fan) / (rect.Width * rect.Height);
        // A square's corners are nearer for some angles than others, so the share follows the
        // angle only at whole eighths; it stays within the eighth it belongs to.
        Assert.InRange(share, Math.Floor(amount * 8) / 8 - 0.001, Math.Ceiling(amount * 8) / 8 + 0.001);
    }

    [Fact]
    public void TheSweepStartsAtTwelveAndTurnsTowardsThree()
    {
        var fan = Fan(new RectF(0, 0, 100, 100), 0.125f);

        Assert.Contains(fan, p => Vector2.Distance(p, new Vector2(50, 0)) < 0.01f);
        Assert.Contains(fan, p => Vector2.Distance(p, new Vector2(100, 0)) < 0.01f);
        Assert.DoesNotContain(fan, p => p.X < 49.99f);
    }

    [Fact]
    public void NothingIsSweptAtZero() => Assert.Empty(Fan(new RectF(0, 0, 100, 100), 0f));

    private static List<Vector2> Fan(RectF rect, float amount)
    {
        var points = new Vector2[ClockwiseSweep.MaxPoints];
        return points[..ClockwiseSweep.Fan(rect, amount, points)].ToList();
    }

    private static float Area(List<Vector2> fan)
    {
        var area = 0f;
        for (var i = 0; i < fan.Count; i += 3)
        {
            var (a, b, c) = (fan[i], fan[i + 1], fan[i + 2]);
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2f;
        }
        return area;
    }
}
