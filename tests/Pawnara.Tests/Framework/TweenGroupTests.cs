/*
 * Checks how tween groups run their children: TweenSequence one after another, TweenConcurrent all
 * together. The group object starts inactive, so a test can create children with Child, attach
 * them with Group and only then set everything going by activating the root. Children and group
 * write to one shared log when they finish, and its order is what most assertions compare.
 */
using Engine;
using Engine.Widgets;
using Orrin;

namespace PawnaraTests.Framework;

public sealed class TweenGroupTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly SceneObject root;
    private readonly List<string> log = new();

    public TweenGroupTests()
    {
        // Frames of a tenth of a second make the short durations below span only a few steps, so
        // times are checked with some slack.
        t.Host.FrameTime = 0.1f;
        root = new SceneObject("Group");
        root.SetActive(false);
    }

    public void Dispose() => t.Dispose();

    private TweenRotation Child(string name, float duration)
    {
        var o = new SceneObject(name, root);
        var tween = TweenRotation.Begin(o, duration, 90f);
        tween.OnFinished.Add(() => log.Add(name));
        return tween;
    }

    /// <summary>
    /// Fills the child list while the root is still inactive, so the group finds it complete when
    /// it starts. A null child is allowed, for the test of a missing one.
    /// </summary>
    private T Group<T>(params Tween?[] children) where T : TweenGroup, new()
    {
        var group = root.AddComponent<T>();
        group.tweeners.AddRange(children);
        group.OnFinished.Add(() => log.Add("group"));
        return group;
    }

    [Fact]
    public void ASequencePlaysItsChildrenOneAfterAnotherThenReports()
    {
        var a = Child("a", 0.3f);
        var b = Child("b", 0.3f);
        var sequence = Group<TweenSequence>(a, b);
        root.SetActive(true);
        Assert.True(a.Enabled);
        Assert.False(b.Enabled);

        t.Host.RunFor(0.35f);
        Assert.Equal(["a"], log);
        Assert.True(b.Enabled);
        // The second child has had only the time left after the first one's 0.3 s, so it must
        // still be in the first half of its 90 degrees.
        Assert.InRange(b.Object.LocalRotation, 0f, 45f);

        t.Host.RunFor(0.4f);
        Assert.Equal(["a", "b", "group"], log);
        Assert.False(sequence.Enabled);
        // After the end the index stands one past the last child, at 2 for two children.
        Assert.Equal(2, sequence.currentTweenIndex);
    }

    [Fact]
    public void ASequencePlayedAgainAfterItFinishedPlaysOnlyItsFirstChild()
    {
        var a = Child("a", 0.2f);
        var sequence = Group<TweenSequence>(a, Child("b", 0.2f));
        root.SetActive(true);
        t.Host.RunFor(0.5f);
        log.Clear();

        // Only the first child is rewound, and the group's index is left alone. The group then
        // reports straight after that child, and the second is not played again.
        a.ResetToBeginning();
        sequence.Enabled = true;
        t.Host.RunFor(0.5f);
        Assert.Equal(["a", "group"], log);
        Assert.False(sequence.Enabled);
    }

    [Fact]
    public void ASequenceWithNoChildrenOrAMissingFirstStartsNothing()
    {
        var b = Child("b", 0.2f);
        // The missing first child is not skipped: the second never starts, nothing is reported and
        // the group stays enabled.
        var sequence = Group<TweenSequence>(null, b);
        root.SetActive(true);
        t.Host.RunFor(0.5f);
        Assert.False(b.Enabled);
        Assert.Empty(log);

        var empty = new SceneObject("Empty").AddComponent<TweenSequence>();
        t.Host.RunFor(0.2f);
        Assert.True(empty.Enabled);
        Assert.True(sequence.Enabled);
    }

    [Fact]
    public void AConcurrentGroupPlaysAllAtOnceAndReportsWhenTheLastEnds()
    {
        var a = Child("a", 0.2f);
        var b = Child("b", 0.5f);
        var group = Group<TweenConcurrent>(a, b);
        root.SetActive(true);
        Assert.True(a.Enabled && b.Enabled);
        // At 0.3 s only the child of 0.2 s has ended, so the group must keep quiet; at 0.6 s the
        // one of 0.5 s has ended too.
        t.Host.RunFor(0.3f);
        Assert.Equal(["a"], log);
        t.Host.RunFor(0.3f);
        Assert.Equal(["a", "b", "group"], log);
        Assert.False(group.Enabled);
        Assert.Equal(2, group.finishedTweensCount);
    }

    [Fact]
    public void AConcurrentGroupPlayedAgainNeverReportsAgainAndStaysEnabled()
    {
        var a = Child("a", 0.2f);
        var group = Group<TweenConcurrent>(a);
        root.SetActive(true);
        t.Host.RunFor(0.3f);
        log.Clear();
        // The child runs and logs a second time, but the group's own report is missing and it does
        // not switch itself off. Code that replays such a group cannot wait for OnFinished.
        a.ResetToBeginning();
        group.Enabled = true;
        t.Host.RunFor(0.3f);
        Assert.Equal(["a"], log);
        Assert.True(group.Enabled);
    }

    [Fact]
    public void DisablingAGroupStopsItsChildren()
    {
        var a = Child("a", 1f);
        var b = Child("b", 1f);
        var group = Group<TweenConcurrent>(a, b);
        root.SetActive(true);
        // Takes effect at once: the children are already disabled without a step of the host.
        group.Enabled = false;
        Assert.False(a.Enabled || b.Enabled);
    }
}
