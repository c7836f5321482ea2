using System.Collections;

namespace Engine;

/// <summary>
/// A component that gives a scene object behaviour. The world calls its lifetime methods:
/// OnCreated once, the first time its object is active in the scene; OnEnabled / OnDisabled
/// as it becomes active-and-enabled or stops being so; OnStart once, before its first OnFrame;
/// OnFrame every frame while active and enabled; OnDestroyed once when destroyed.
/// </summary>
public abstract class SceneBehaviour
{
    private SceneObject? owner;
    private bool enabled = true;

    public SceneObject Object => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");
    public World World => Object.World;
    public string Name => owner?.Name ?? GetType().Name;
    public bool IsAttached => owner != null;

    public bool IsCreated { get; internal set; }
    public bool IsStarted { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    internal bool InFrameList { get; set; }
    internal bool StartQueued { get; set; }
    internal bool WasActiveAndEnabled { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsDestroyed)
                return;
            enabled = value;
            owner?.World.OnBehaviourEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && owner != null && owner.ActiveInScene;

    internal void Bind(SceneObject o) => owner = o;

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnFocusChanged(bool hasFocus) { }
    protected internal virtual void OnPauseChanged(bool paused) { }
    protected internal virtual void OnQuit() { }

    /// <summary>
    /// On a copy of a scene object, once every behaviour of the copy holds its state and before
    /// any of them wakes: the place to rebuild what the copy does not share with its source.
    /// </summary>
    protected internal virtual void OnCopied(SceneBehaviour source) { }

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    public T AddComponent<T>() where T : SceneBehaviour, new() => Object.AddComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Destroys just this behaviour at the end of the frame.</summary>
    public void DestroySelf() => World.QueueDestroy(this);

    // ---- timed routines ----

    /// <summary>
    /// Starts a timed routine hosted by this behaviour. It runs at once up to its first wait.
    /// It ends when this behaviour's object is destroyed or deactivated.
    /// </summary>
    public Routine StartRoutine(IEnumerator body)
    {
        if (IsDestroyed || !(owner?.ActiveInScene ?? false))
        {
            Log.Error($"Routine on '{Name}' not started: its host is destroyed or inactive.");
            return Routine.Finished(this);
        }
        return World.Routines.Start(this, body);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Host == this)
            routine.Stop();
    }

    public void StopAllRoutines() => World.Routines.StopAll(this);

    // ---- delayed calls by method name ----

    /// <summary>Calls the parameterless method of this name after delay seconds of scaled time.</summary>
    public void Invoke(string methodName, float delay) => World.DelayedCalls.Schedule(this, methodName, delay, -1f);

    /// <summary>Calls the method after firstDelay, then every interval seconds, until cancelled.</summary>
    public void InvokeRepeating(string methodName, float firstDelay, float interval) =>
        World.DelayedCalls.Schedule(this, methodName, firstDelay, Math.Max(interval, 0.0001f));

    public void CancelInvoke(string methodName) => World.DelayedCalls.Cancel(this, methodName);
    public void CancelInvoke() => World.DelayedCalls.CancelAll(this);
    public bool IsInvoking(string methodName) => World.DelayedCalls.IsPending(this, methodName);
    public bool IsInvoking() => World.DelayedCalls.IsPending(this, null);
}
