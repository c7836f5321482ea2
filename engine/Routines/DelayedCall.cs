namespace Engine;

/// <summary>One pending call of a method by name on a behaviour.</summary>
internal sealed class DelayedCall
{
    public required SceneBehaviour Host { get; init; }
    public required string MethodName { get; init; }
    public required Action Target { get; init; }
    public double Due { get; set; }
    public float Interval { get; init; }
    public long Sequence { get; set; }
    public bool Cancelled { get; set; }
    public bool Repeats => Interval > 0;
}
