/*
 * Samples the fixture's animations at chosen times and compares the bones and slots with values
 * worked out by hand. The tests go through PoseAt, which sets the track's clock directly instead
 * of stepping frames, and then read by index: bone 1 is the arm, slot 0 the ring and slot 1 the
 * hand.
 */
using Engine.Skeletons;

namespace Engine.Tests.Skeletons;

public class TimelineTests
{
    private static SkeletonPose PoseAt(string animation, float time, bool loop = false)
    {
        var data = SkeletonFixtures.Data();
        var pose = new SkeletonPose(data);
        pose.SetSkin("1");
        var tracks = new AnimationTracks(data);
        tracks.Play(0, animation, loop)!.Time = time;
        tracks.Apply(pose);
        return pose;
    }

    /// <summary>
    /// Times outside the keys hold the nearest one, so -1 gives 0 and 3 gives 90. At half time, in
    /// gives 90 × 0.25 and out 90 × 0.75; inout at 0.25 gives 90 × 0.15625, which is t²(3 - 2t).
    /// </summary>
    [Theory]
    [InlineData("turn", -1f, 0f)]
    [InlineData("turn", 0f, 0f)]
    [InlineData("turn", 0.25f, 22.5f)]
    [InlineData("turn", 1f, 90f)]
    [InlineData("turn", 3f, 90f)]
    [InlineData("steps", 0.99f, 0f)]
    [InlineData("steps", 1f, 90f)]
    [InlineData("ease_in", 0.5f, 22.5f)]
    [InlineData("ease_out", 0.5f, 67.5f)]
    [InlineData("ease_inout", 0.5f, 45f)]
    [InlineData("ease_inout", 0.25f, 14.0625f)]
    public void Angle_keys_are_sampled_with_their_curves(string animation, float time, float degrees)
    {
        var arm = PoseAt(animation, time).Bones[1];
        Assert.Equal(degrees, arm.Angle, 3);
    }

    [Fact]
    public void Move_adds_to_the_setup_position_and_scale_multiplies_the_setup_scale()
    {
        var arm = PoseAt("move", 0.5f).Bones[1];
        Assert.Equal(15f, arm.X, 3);
        Assert.Equal(-25f, arm.Y, 3);
        Assert.Equal(1.5f, arm.ScaleX, 3);
        Assert.Equal(2f, arm.ScaleY, 3);
    }

    [Theory]
    [InlineData(0f, "hand")]
    [InlineData(0.6f, "fist")]
    [InlineData(0.8f, null)]
    public void Slot_keys_switch_attachments_stepwise(float time, string? attachment)
    {
        var hand = PoseAt("blue", time).Slots[1];
        Assert.Equal(attachment, hand.AttachmentName);
        Assert.Equal(attachment != null, hand.Attachment != null);
    }

    [Fact]
    public void Slot_colour_blends_every_channel()
    {
        var ring = PoseAt("blue", 0.5f).Slots[0];
        // The keys replace the slot's #808080 instead of multiplying it. The second key ends in
        // its alpha byte, so it is red with alpha 0, and the midpoint leaves red, blue and alpha
        // at 0.5.
        Assert.Equal(new Rgba(0.5f, 0f, 0.5f, 0.5f), ring.Colour);
    }

    [Fact]
    public void World_matrices_follow_the_parent_chain()
    {
        var arm = PoseAt("turn", 1f).Bones[1];
        // The point (10, 0) turns by 90 degrees to (0, 10), and the arm's position (10, -20)
        // brings it to (10, -10).
        var tip = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(10, 0), arm.World);
        Assert.Equal(10f, tip.X, 3);
        Assert.Equal(-10f, tip.Y, 3);
    }
}
