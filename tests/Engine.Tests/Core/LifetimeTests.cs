/*
 * Pins when a behaviour's lifetime callbacks run, and in what order across objects. Recorders on
 * the objects write into one journal, which each test compares after a few steps of the headless
 * host. Created and enabled come at once when an object is active; start and frame wait for a
 * step; disabled and destroyed after a Destroy come at the end of that step's frame. Activation,
 * focus and quit events are checked in the same way.
 */
namespace Engine.Tests.Core;

public class LifetimeTests
{
    [Fact]
    public void CallbacksComeInLifetimeOrder()
    {
        var host = Host.Make();
        var journal = new List<string>();
        var r = Host.Add("a", journal);
        Assert.Equal(["a:created", "a:enabled"], journal);

        host.Step();
        host.Step();
        r.Object.SetActive(false);
        // Reactivation brings "enabled" again but no second "created" or "start".
        r.Object.SetActive(true);
        host.Step();
        r.Object.Destroy();
        // Destroy has only been requested: the object stays active, gets one more frame callback
        // and is torn down at the end of that step.
        Assert.True(r.Object.ActiveInScene);
        host.Step();

        Assert.Equal(
            ["a:created", "a:enabled", "a:start", "a:frame", "a:frame", "a:disabled", "a:enabled", "a:frame", "a:frame", "a:disabled", "a:destroyed"],
            journal);
        Assert.True(r.IsDestroyed);
        Assert.Null(host.World.Find("a"));
    }

    [Fact]
    public void ObjectBuiltInactiveIsCreatedOnlyWhenFirstActive()
    {
        var host = Host.Make();
        var journal = new List<string>();
        var root = new SceneObject("root");
        root.SetActive(false);
        Host.Add("child", journal, root);
        var grandchild = Host.Add("grandchild", journal, root.Find("child"));
        // Switched off in its own right, so activating root below reaches child but not
        // grandchild.
        grandchild.Object.SetActive(false);
        host.RunFor(1f);
        Assert.Empty(journal);

        root.SetActive(true);
        host.Step();
        grandchild.Object.SetActive(true);
        host.Step();

        // In the last step grandchild:start comes before child:frame, because pending starts run
        // as a pass of their own ahead of the frame callbacks.
        Assert.Equal(["child:created", "child:enabled", "child:start", "child:frame", "grandchild:created", "grandchild:enabled", "grandchild:start", "child:frame", "grandchild:frame"], journal);
    }

    [Fact]
    public void NeverActiveObjectIsDestroyedWithoutCallbacks()
    {
        var host = Host.Make();
        var journal = new List<string>();
        var o = new SceneObject("hidden");
        o.SetActive(false);
        var r = o.AddComponent(new Recorder { Journal = journal });
        o.Destroy();
        host.Step();
        // An object that never got "created" gets no "destroyed" either, though it still ends up
        // marked as destroyed.
        Assert.Empty(journal);
        Assert.True(r.IsDestroyed);
    }

    [Fact]
    public void DisabledBehaviourGetsNoFrameAndStartsWhenEnabled()
    {
        var host = Host.Make();
        var journal = new List<string>();
        var r = Host.Add("a", journal);
        r.Enabled = false;
        // Two frames pass without even a start; it stays pending until the behaviour is enabled.
        host.RunFor(0.5f);
        r.Enabled = true;
        host.Step();
        Assert.Equal(["a:created", "a:enabled", "a:disabled", "a:enabled", "a:start", "a:frame"], journal);
    }

    [Theory]
    [InlineData("frame")]
    [InlineData("start")]
    public void ObjectsCreatedDuringAFrameStartOnTheNextFrame(string during)
    {
        var host = Host.Make();
        var journal = new List<string>();
        var maker = Host.Add("maker", journal);
        // Clears both hooks first, so that maker creates just one object whichever callback runs
        // this.
        Action<Recorder> make = m =>
        {
            m.OnFrameDo = null;
            m.OnStartDo = null;
            Host.Add("made", journal);
        };
        if (during == "frame") maker.OnFrameDo = make;
        else maker.OnStartDo = make;

        host.Step();
        var firstFrame = journal.ToList();
        host.Step();

        Assert.DoesNotContain("made:start", firstFrame);
        Assert.DoesNotContain("made:frame", firstFrame);
        Assert.Contains("made:created", firstFrame);
        // Even an object made during the start pass is not picked up by that pass. Its start comes
        // in the next step, before any frame callback.
        Assert.Equal(["made:start", "maker:frame", "made:frame"], journal.Skip(firstFrame.Count));
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameAndRunsTheSubtreesCallbacks()
    {
        var host = Host.Make();
        var journal = new List<string>();
        var parent = Host.Add("parent", journal);
        Host.Add("child", journal, parent.Object);
        host.Step();
        journal.Clear();
        parent.OnFrameDo = p =>
        {
            p.Object.Destroy();
            // The child is looked up after Destroy was requested, to show that the tree is still
            // whole within the callback.
            p.Note(p.Object.Find("child") != null ? "child still there" : "child gone");
        };

        host.Step();

        // The child still gets its frame callback. Disabling then goes from parent to child and
        // destruction from child to parent, so a parent outlives its children.
        Assert.Equal(["parent:frame", "parent:child still there", "child:frame", "parent:disabled", "child:disabled", "child:destroyed", "parent:destroyed"], journal);
        Assert.Empty(host.World.Roots);
        Assert.Equal(0, host.World.BehaviourCount);
    }

    [Fact]
    public void ApplicationEventsReachActiveBehaviours()
    {
        var host = Host.Make();
        var journal = new List<string>();
        Host.Add("on", journal);
        Host.Add("off", journal).Object.SetActive(false);
        journal.Clear();
        host.SetFocus(false);
        host.SetFocus(true);
        host.Quit();
        // Losing focus gives blur and then pause, regaining it focus and then resume. The inactive
        // object hears nothing, not even quit.
        Assert.Equal(["on:blur", "on:pause", "on:focus", "on:resume", "on:quit"], journal);
        Assert.True(host.World.App.HasFocus);
    }

    [Fact]
    public void SingleBehaviourCanBeDestroyedLeavingItsObject()
    {
        var host = Host.Make();
        var journal = new List<string>();
        var r = Host.Add("a", journal);
        var other = r.Object.AddComponent<Caller>();
        host.Step();
        // Called between steps, so the recorder still gets the next frame callback before it is
        // removed; the object and its other component stay.
        r.DestroySelf();
        host.Step();
        Assert.Equal(["a:created", "a:enabled", "a:start", "a:frame", "a:frame", "a:disabled", "a:destroyed"], journal);
        Assert.Null(r.Object.GetComponent<Recorder>());
        Assert.Same(other, r.Object.GetComponent<Caller>());
        Assert.False(r.Object.IsDestroyed);
    }
}
