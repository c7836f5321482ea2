/*
 * Pins the order of work inside one frame and what carries over to the next. In the main test the
 * Phases behaviour and two recorders write into one journal, so a single list comparison covers
 * hooks, starts, frame callbacks, delayed calls, routines, animation, destruction and scene
 * loading. OnFrame and Animate of Phases do nothing until Armed is set, which lets a first step
 * put its delayed call and routine in place.
 */
using System.Collections;

namespace Engine.Tests.Core;

public class FrameOrderTests
{
    [Fact]
    public void OneFrameRunsItsPhasesInTheDocumentedOrder()
    {
        var host = Host.Make();
        var journal = new List<string>();
        var world = host.World;
        world.Scenes.Register("Next", _ => journal.Add("scene built"));
        world.Scenes.Loaded += name => journal.Add("loaded " + name);
        var phases = new SceneObject("Phases").AddComponent(new Phases(journal));
        // Keeps Phases out of the scene load; Late has no such mark, so the load destroys it.
        phases.Object.SurviveSceneLoads();
        var victim = Host.Add("Victim", new());
        host.Step();
        victim.Journal = journal;
        world.FrameStartHooks.Add(() => journal.Add("hook"));
        Host.Add("Late", journal);
        journal.Clear();
        phases.Armed = true;

        host.Step();

        Assert.Equal(
        [
            "hook", "Late:start",
            "frame", "Victim:frame", "Late:frame",
            "delayed call",
            "routine",
            "animate",
            "Victim:disabled", "Victim:destroyed", "Late:disabled", "Late:destroyed",
            "scene built", "loaded Next",
        ], journal);
    }

    [Fact]
    public void AHookAddedByAHookRunsFromTheNextFrame()
    {
        var host = Host.Make();
        var journal = new List<string>();
        host.World.FrameStartHooks.Add(() =>
        {
            journal.Add("first");
            // Only the first run adds a hook: the journal then holds one entry, but two by this
            // point in frame 2.
            if (journal.Count == 1)
                host.World.FrameStartHooks.Add(() => journal.Add("second"));
        });

        host.Step();
        host.Step();

        Assert.Equal(["first", "first", "second"], journal);
        Assert.Equal(0, host.World.LogSink.ErrorCount);
    }

    [Fact]
    public void InputIsReadableAllFrameAndClearedAfterIt()
    {
        var host = Host.Make();
        var seen = new List<bool>();
        var r = Host.Add("r", new());
        r.OnFrameDo = _ => seen.Add(r.World.Input.WasPressed(Key.Back));
        // PressKey runs a frame itself: with the one Step below that makes two entries, true and
        // then false.
        host.PressKey(Key.Back);
        host.Step();
        Assert.Equal([true, false], seen);
    }

    private sealed class Phases(List<string> journal) : AnimatedBehaviour
    {
        public bool Armed { get; set; }

        protected internal override void OnStart()
        {
            // OnStart runs in the first step, at 0.25 s, so this call is due at 0.5 s, in the
            // armed step. The routine's yield ends in that step too.
            Invoke(nameof(Later), 0.25f);
            StartRoutine(Body());
        }

        protected internal override void OnFrame()
        {
            if (!Armed) return;
            journal.Add("frame");
            // Destroy and Load only queue work here, so Victim still gets its own frame callback
            // afterwards.
            World.Find("Victim")!.Destroy();
            World.Scenes.Load("Next");
        }

        protected internal override void Animate(float scaledDelta, float realDelta)
        {
            if (Armed) journal.Add("animate");
        }

        private void Later() => journal.Add("delayed call");

        private IEnumerator Body()
        {
            yield return null;
            journal.Add("routine");
        }
    }
}
