namespace Pawnara.Tests.Match;

/// <summary>A random source that answers integer draws from a script, to pin the die and the bots' coin tosses.</summary>
public sealed class ScriptedRandom(params int[] script) : Random
{
    private readonly Queue<int> next = new(script);

    public void Push(params int[] values)
    {
        foreach (var v in values)
            next.Enqueue(v);
    }

    public int Left => next.Count;

    public override int Next(int minValue, int maxValue)
    {
        if (next.Count == 0)
            throw new InvalidOperationException("the script has run out");
        var v = next.Dequeue();
        Assert.InRange(v, minValue, Math.Max(minValue, maxValue - 1));
        return v;
    }

    public override double NextDouble() => 0.5;
}
