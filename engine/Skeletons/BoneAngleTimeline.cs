namespace Engine.Skeletons;

/// <summary>Turns a bone by degrees added to its setup angle.</summary>
public sealed class BoneAngleTimeline(int bone, float[] times, CurveKind[] curves, float[] degrees) : Timeline(times, curves)
{
    public int Bone { get; } = bone;
    public float[] Degrees { get; } = degrees;

    public override void Apply(SkeletonPose pose, float time)
    {
        var (key, mix) = Locate(time);
        var b = pose.Bones[Bone];
        b.Angle = b.Data.Angle + Blend(Degrees, 1, key, 0, mix);
    }
}
