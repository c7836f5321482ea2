namespace Engine;

/// <summary>
/// Everything one running game owns: the scene tree, the clock, the random source, routines,
/// delayed calls, scenes, templates, resources, audio and input. Hosts create one and step it.
///
/// One frame runs in this fixed order:
///   1. input (filled by the host before <see cref="Frame"/>), then the frame-start hooks
///   2. start of behaviours enabled since the last frame
///   3. per-frame callbacks (OnFrame)
///   4. due delayed calls
///   5. timed routines
///   6. tweens and animations (AnimatedBehaviour.Animate)
///   7. end of frame: destroys, then a pending scene load
///   8. drawing (the host, after Frame returns)
/// The match's timing depends on this order; tests pin it.
/// </summary>
public sealed class World
{
    /// <summary>
    /// Held per thread, so worlds stepped on different threads do not see each other. New scene
    /// objects and log lines go to the one that is current.
    /// </summary>
    [ThreadStatic] private static World? current;

    private readonly List<SceneObject> roots = new();
    private readonly List<SceneBehaviour> live = new();
    private readonly List<AnimatedBehaviour> animated = new();
    private readonly Queue<SceneBehaviour> startQueue = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<SceneBehaviour> destroyBehaviourQueue = new();
    private readonly List<SceneBehaviour> broadcastBuffer = new();
    private bool liveDirty;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        // A given seed makes the random sequence repeatable; without one it differs between runs.
        Random = options.Seed is int seed ? new Random(seed) : new Random();
        LogSink = new LogSink(options.EchoLog);
        Routines = new RoutineRunner(this);
        DelayedCalls = new DelayedCallScheduler(this);
        Scenes = new SceneManager(this);
        Templates = new TemplateRegistry();
        Assets = new AssetStore(options.ResourcesPath ?? System.IO.Path.Combine(AppContext.BaseDirectory, "Resources"));
        App = new AppEnvironment(options.AppName, options.DataPath, options.CachePath);
        Input = new InputState();
        Audio = new AudioSystem(this);
        // Takes App, so it must come after that assignment.
        Preferences = new PreferenceStore(App);
        // Building a world replaces the one current on this thread, so objects created next belong
        // to the new one.
        MakeCurrent();
    }

    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread.");
    public static World? CurrentOrNull => current;

    public GameClock Clock { get; } = new();
    public Random Random { get; set; }
    public LogSink LogSink { get; }
    public RoutineRunner Routines { get; }
    public DelayedCallScheduler DelayedCalls { get; }
    public SceneManager Scenes { get; }
    public TemplateRegistry Templates { get; }
    public AssetStore Assets { get; }
    public AppEnvironment App { get; }
    public InputState Input { get; }
    public AudioSystem Audio { get; }

    /// <summary>The engine's preference store in the data folder.</summary>
    public PreferenceStore Preferences { get; }

    /// <summary>Draw passes, run by the window host in ascending order.</summary>
    public List<IDrawPass> DrawPasses { get; } = new();

    /// <summary>Hooks run at the very beginning of each frame, after input: network queues drain here.</summary>
    public List<Action> FrameStartHooks { get; } = new();

    public IReadOnlyList<SceneObject> Roots => roots;
    public int BehaviourCount => live.Count;

    public void MakeCurrent() => current = this;

    /// <summary>
    /// Stops being this thread's current world, if it is. A thread that goes on to run other
    /// worlds (a test host plays many games one after another) would otherwise keep this one,
    /// and all it holds, alive.
    /// </summary>
    public void LeaveCurrent()
    {
        if (current == this)
            current = null;
    }

    // ---- the frame ----

    public void Frame(float realDelta)
    {
        // A thread may hold several worlds; objects made during this frame must land in the one
        // being stepped.
        MakeCurrent();
        Clock.Advance(realDelta);
        // By index: a hook may add another, which then runs from the next frame on.
        var hooks = FrameStartHooks.Count;
        // The second bound covers a hook that removes others and shortens the list.
        for (var i = 0; i < hooks && i < FrameStartHooks.Count; i++)
            Guard("frame hook", FrameStartHooks[i]);
        RunStarts();
        RunFrameCallbacks();
        DelayedCalls.Tick();
        Routines.Tick();
        RunAnimations();
        EndOfFrame();
        Input.EndFrame();
    }

    // Only those queued before the phase began: a behaviour made in someone's OnStart is made
    // during the frame, and like any other starts on the next one.
    private void RunStarts()
    {
        for (var n = startQueue.Count; n > 0; n--)
        {
            var b = startQueue.Dequeue();
            // Cleared even when the behaviour is then skipped as inactive, so that its next Enable
            // can queue it again.
            b.StartQueued = false;
            if (b.IsStarted || !b.IsActiveAndEnabled)
                continue;
            // Set before the call, so an OnStart that throws is not run again and the behaviour
            // still gets its frames.
            b.IsStarted = true;
            Guard(b, static x => x.OnStart());
        }
    }

    private void RunFrameCallbacks()
    {
        // Fixing the count leaves out behaviours added during this phase. The indexes stay valid
        // because destroyed entries are merely flagged until the end of the frame.
        var n = live.Count;
        for (var i = 0; i < n; i++)
        {
            var b = live[i];
            if (b.IsStarted && b.InFrameList && b.IsActiveAndEnabled)
                Guard(b, static x => x.OnFrame());
        }
    }

    private void RunAnimations()
    {
        var dt = Clock.Delta;
        var real = Clock.RealDelta;
        // Counted as this phase begins, so something added during OnFrame is animated in the same
        // frame. IsStarted is not tested, so animation can precede OnStart.
        var n = animated.Count;
        for (var i = 0; i < n; i++)
        {
            var a = animated[i];
            if (!a.IsActiveAndEnabled)
                continue;
            try
            {
                a.Animate(dt, real);
            }
            catch (Exception e)
            {
                Log.Error($"'{a.Name}' ({a.GetType().Name}) failed while animating: {e}");
            }
        }
    }

    private void EndOfFrame()
    {
        // OnDisabled and OnDestroyed may queue further destroys. Each pass copies and clears a
        // queue before working through it, and the loop repeats until both are empty, so those
        // requests are also met this frame.
        while (destroyQueue.Count > 0 || destroyBehaviourQueue.Count > 0)
        {
            var objects = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var o in objects)
                DestroyNow(o);
            var behaviours = destroyBehaviourQueue.ToArray();
            destroyBehaviourQueue.Clear();
            foreach (var b in behaviours)
                DestroyBehaviourNow(b);
        }
        // Comes before the purge below, so that behaviours destroyed by a scene load leave the
        // lists in the same frame.
        Scenes.RunPendingLoad();
        if (liveDirty)
        {
            // RemoveAll keeps the order of the rest, so behaviours go on receiving OnFrame in the
            // order they were added.
            live.RemoveAll(static b => b.IsDestroyed);
            animated.RemoveAll(static a => a.IsDestroyed);
            liveDirty = false;
        }
    }

    // ---- tree book-keeping ----

    internal void AddRoot(SceneObject o) => roots.Add(o);
    internal void RemoveRoot(SceneObject o) => roots.Remove(o);
    internal int RootIndex(SceneObject o) => roots.IndexOf(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        if (!roots.Remove(o))
            return;
        // Clamped against the list without the object, so an index past the end makes it the last
        // root.
        roots.Insert(Math.Clamp(index, 0, roots.Count), o);
    }

    public SceneObject? FindRoot(string name)
    {
        foreach (var r in roots)
            if (r.Name == name && !r.IsDestroyed)
                return r;
        return null;
    }

    /// <summary>Finds an object anywhere by name ("a") or by a path from a root ("a/b/c"); inactive ones included.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        // "a/b/c" takes the first root named a and looks for "b/c" below it; later roots of that
        // name are not tried. With a slash at index 0 the whole string is treated as a name.
        if (slash > 0)
            return FindRoot(nameOrPath[..slash])?.Find(nameOrPath[(slash + 1)..]);
        foreach (var r in roots)
        {
            if (r.IsDestroyed) continue;
            if (r.Name == nameOrPath) return r;
            var d = r.FindDeep(nameOrPath);
            if (d != null) return d;
        }
        return null;
    }

    public T? FindBehaviour<T>(bool includeInactive = false) where T : class
    {
        foreach (var r in roots)
        {
            var c = r.GetComponentInChildren<T>(includeInactive);
            if (c != null) return c;
        }
        return null;
    }

    internal void OnBehaviourAdded(SceneBehaviour b)
    {
        live.Add(b);
        // Decided once per behaviour from its type, so the frame loop need not repeat the lookup.
        b.InFrameList = Overrides.OnFrame(b.GetType());
        if (b is AnimatedBehaviour a)
        {
            animated.Add(a);
            a.InAnimatedList = true;
        }
        // On an inactive object no callback runs yet; OnSubtreeActivated picks the behaviour up
        // later.
        if (b.Object.ActiveInScene)
            Activate(b);
    }

    internal void OnBehaviourEnabledChanged(SceneBehaviour b)
    {
        // Before creation only the flag matters: Activate reads it later, and a disabled behaviour
        // on an active object then gets OnCreated but not OnEnabled.
        if (!b.IsCreated)
            return;
        if (b.IsActiveAndEnabled && !b.WasActiveAndEnabled)
            Enable(b);
        else if (!b.IsActiveAndEnabled && b.WasActiveAndEnabled)
            Disable(b);
    }

    internal void OnSubtreeActivated(SceneObject o)
    {
        // Callbacks may add or remove behaviours, hence the copy, or deactivate the object, hence
        // the fresh test before each one.
        foreach (var b in o.BehaviourList.ToArray())
            if (o.ActiveInScene)
                Activate(b);
        // A child switched off by its own flag stays inactive, so its branch is left out.
        foreach (var c in o.ChildList.ToArray())
            if (c.ActiveSelf && o.ActiveInScene)
                OnSubtreeActivated(c);
    }

    internal void OnSubtreeDeactivated(SceneObject o)
    {
        foreach (var b in o.BehaviourList.ToArray())
        {
            if (b.WasActiveAndEnabled)
                Disable(b);
            // Stops routines of disabled behaviours too. Delayed calls are not cancelled here, but
            // in FinishBehaviour.
            Routines.StopAll(b);
        }
        foreach (var c in o.ChildList.ToArray())
            if (c.ActiveSelf)
                OnSubtreeDeactivated(c);
    }

    private void Activate(SceneBehaviour b)
    {
        if (b.IsDestroyed)
            return;
        if (!b.IsCreated)
        {
            // Set first, so that OnCreated runs once even if it throws or toggles its own object.
            b.IsCreated = true;
            Guard(b, static x => x.OnCreated());
        }
        if (b.IsActiveAndEnabled && !b.WasActiveAndEnabled)
            Enable(b);
    }

    private void Enable(SceneBehaviour b)
    {
        // Set before the callback, so that an OnEnabled which switches its behaviour off gets the
        // matching OnDisabled at once.
        b.WasActiveAndEnabled = true;
        Guard(b, static x => x.OnEnabled());
        // StartQueued prevents a second entry when a behaviour is switched off and on before its
        // first start.
        if (!b.IsStarted && !b.StartQueued)
        {
            b.StartQueued = true;
            startQueue.Enqueue(b);
        }
    }

    private void Disable(SceneBehaviour b)
    {
        b.WasActiveAndEnabled = false;
        Guard(b, static x => x.OnDisabled());
    }

    // ---- destroying ----

    internal void QueueDestroy(SceneObject o)
    {
        if (o.IsDestroyed || o.DestroyPending)
            return;
        // The flag turns repeated requests into no-ops and shows through DestroyRequested.
        o.DestroyPending = true;
        destroyQueue.Add(o);
    }

    internal void QueueDestroy(SceneBehaviour b)
    {
        if (!b.IsDestroyed && !destroyBehaviourQueue.Contains(b))
            destroyBehaviourQueue.Add(b);
    }

    /// <summary>Destroys at once, running the callbacks. Scene loads and the end of the frame use this.</summary>
    internal void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed)
            return;
        // OnDisabled thus runs across the active subtree before any OnDestroyed, while no object
        // in it is yet marked destroyed by this call.
        if (o.ActiveInScene)
            OnSubtreeDeactivated(o);
        MarkDestroyed(o);
        o.DetachAfterDestroy();
        liveDirty = true;
    }

    private void MarkDestroyed(SceneObject o)
    {
        // Children go first, so OnDestroyed runs from the leaves upward and a parent is not yet
        // marked when its children's callbacks run.
        foreach (var c in o.ChildList.ToArray())
            MarkDestroyed(c);
        foreach (var b in o.BehaviourList.ToArray())
            FinishBehaviour(b);
        o.IsDestroyed = true;
    }

    private void DestroyBehaviourNow(SceneBehaviour b)
    {
        if (b.IsDestroyed)
            return;
        // Needed here because the object itself may stay active, so no subtree deactivation would
        // send OnDisabled.
        if (b.WasActiveAndEnabled)
            Disable(b);
        FinishBehaviour(b);
        b.Object.RemoveBehaviour(b);
        liveDirty = true;
    }

    private void FinishBehaviour(SceneBehaviour b)
    {
        Routines.StopAll(b);
        DelayedCalls.CancelAll(b);
        // A behaviour whose object was never active had no OnCreated, so it gets no OnDestroyed.
        // IsDestroyed is set afterwards, which lets the callback still use its components.
        if (b.IsCreated)
            Guard(b, static x => x.OnDestroyed());
        b.IsDestroyed = true;
    }

    internal void DestroyAllExceptSurvivors()
    {
        // Iterates a copy, because DestroyNow removes each object from roots.
        foreach (var r in roots.ToArray())
            if (!r.SurvivesSceneLoad)
                DestroyNow(r);
        // Drops requests already met by this sweep; those for objects inside surviving trees stay
        // queued.
        destroyQueue.RemoveAll(static o => o.IsDestroyed);
    }

    // ---- application events ----

    public void RaiseFocus(bool hasFocus) => Broadcast(b => b.OnFocusChanged(hasFocus));
    public void RaisePause(bool paused) => Broadcast(b => b.OnPauseChanged(paused));
    public void RaiseQuit() => Broadcast(static b => b.OnQuit());

    private void Broadcast(Action<SceneBehaviour> call)
    {
        MakeCurrent();
        broadcastBuffer.Clear();
        // A callback may add behaviours to live, which would break a direct enumeration; the
        // newcomers miss this event. Activity is tested just before each call, so one switched off
        // by an earlier callback is passed over.
        broadcastBuffer.AddRange(live);
        foreach (var b in broadcastBuffer)
            if (b.IsActiveAndEnabled)
                Guard(b, call);
        // Emptied so that the buffer does not keep destroyed behaviours reachable.
        broadcastBuffer.Clear();
    }

    private static void Guard(SceneBehaviour b, Action<SceneBehaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            // Logging without rethrowing lets the caller's loop carry on with the next behaviour.
            Log.Error($"'{b.Name}' ({b.GetType().Name}) failed: {e}");
        }
    }

    private static void Guard(string what, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Log.Error($"{what} failed: {e}");
        }
    }
}
