namespace Engine.Skeletons;

/// <summary>Switches the attachment a slot shows; a null name shows nothing. Always stepped.</summary>
public sealed class SlotShowTimeline(int slot, float[] times, string?[] names)
    : Timeline(times, Enumerable.Repeat(CurveKind.Stepped, times.Length).ToArray())
{
    public int Slot { get; } = slot;
    public string?[] Names { get; } = names;

    public override void Apply(SkeletonPose pose, float time)
    {
        var (key, _) = Locate(time);
        pose.Slots[Slot].SetAttachment(Names[key]);
    }
}
