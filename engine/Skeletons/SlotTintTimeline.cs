namespace Engine.Skeletons;

/// <summary>Sets a slot's colour (r, g, b, a per key), which multiplies what the slot shows.</summary>
public sealed class SlotTintTimeline(int slot, float[] times, CurveKind[] curves, float[] rgba) : Timeline(times, curves)
{
    public int Slot { get; } = slot;
    public float[] Rgba { get; } = rgba;

    public override void Apply(SkeletonPose pose, float time)
    {
        var (key, mix) = Locate(time);
        pose.Slots[Slot].Colour = new Rgba(
            Blend(Rgba, 4, key, 0, mix), Blend(Rgba, 4, key, 1, mix),
            Blend(Rgba, 4, key, 2, mix), Blend(Rgba, 4, key, 3, mix));
    }
}
