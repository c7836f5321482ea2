namespace Engine.Skeletons;

/// <summary>Moves a bone by an offset (x, y pairs) from its setup position.</summary>
public sealed class BoneMoveTimeline(int bone, float[] times, CurveKind[] curves, float[] offsets) : Timeline(times, curves)
{
    public int Bone { get; } = bone;
    public float[] Offsets { get; } = offsets;

    public override void Apply(SkeletonPose pose, float time)
    {
        var (key, mix) = Locate(time);
        var b = pose.Bones[Bone];
        b.X = b.Data.X + Blend(Offsets, 2, key, 0, mix);
        b.Y = b.Data.Y + Blend(Offsets, 2, key, 1, mix);
    }
}
