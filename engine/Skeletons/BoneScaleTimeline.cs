namespace Engine.Skeletons;

/// <summary>Scales a bone by factors (x, y pairs) of its setup scale.</summary>
public sealed class BoneScaleTimeline(int bone, float[] times, CurveKind[] curves, float[] factors) : Timeline(times, curves)
{
    public int Bone { get; } = bone;
    public float[] Factors { get; } = factors;

    public override void Apply(SkeletonPose pose, float time)
    {
        var (key, mix) = Locate(time);
        var b = pose.Bones[Bone];
        b.ScaleX = b.Data.ScaleX * Blend(Factors, 2, key, 0, mix);
        b.ScaleY = b.Data.ScaleY * Blend(Factors, 2, key, 1, mix);
    }
}
