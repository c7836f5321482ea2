namespace Engine;

/// <summary>
/// Runs a world with no window and no device, on a simulated clock stepped by hand, so whole
/// matches run in milliseconds in tests. Input is injected: taps on objects, keys and text.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(WorldOptions? options = null, Action<World>? setup = null)
    {
        World = new World(options);
        setup?.Invoke(World);
    }

    public World World { get; }

    /// <summary>Frame time used by RunFor and RunUntil.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    public void Step(float seconds)
    {
        World.MakeCurrent();
        World.Frame(seconds);
    }

    public void Step() => Step(FrameTime);

    public void RunFor(float seconds)
    {
        var frames = FramesIn(seconds);
        for (var i = 0; i < frames; i++)
            Step(FrameTime);
    }

    /// <summary>Steps until the condition holds; false if it still does not after limit seconds of simulated time.</summary>
    public bool RunUntil(Func<bool> condition, float limitSeconds)
    {
        World.MakeCurrent();
        var frames = FramesIn(limitSeconds);
        for (var i = 0; !condition(); i++)
        {
            if (i >= frames)
                return false;
            Step(FrameTime);
        }
        return true;
    }

    // Whole frames, counted rather than summed: adding 1/60 sixty times in floats falls short of 1
    // and ran one frame past the limit.
    private int FramesIn(float seconds) => (int)Math.Ceiling(seconds / FrameTime - 1e-6);

    /// <summary>Presses and releases the pointer on the object, over two frames, as a finger would.</summary>
    public bool Tap(SceneObject target)
    {
        World.MakeCurrent();
        var point = World.Input.TapPointResolver?.Invoke(target);
        if (point == null)
        {
            Log.Error($"Cannot tap '{target.Path}': it has no touch area.");
            return false;
        }
        World.Input.SetPointer(point.Value, true);
        Step(FrameTime);
        World.Input.SetPointer(point.Value, false);
        Step(FrameTime);
        return true;
    }

    /// <summary>Taps an object found by name or path; false when there is none.</summary>
    public bool Tap(string nameOrPath)
    {
        World.MakeCurrent();
        var target = World.Find(nameOrPath);
        return target != null && Tap(target);
    }

    public void PressKey(Key key)
    {
        World.Input.Press(key);
        Step(FrameTime);
    }

    public void TypeText(string text)
    {
        World.Input.Type(text);
        Step(FrameTime);
    }

    public void SetFocus(bool hasFocus)
    {
        World.App.HasFocus = hasFocus;
        World.RaiseFocus(hasFocus);
        World.RaisePause(!hasFocus);
    }

    public void Quit() => World.RaiseQuit();
}
