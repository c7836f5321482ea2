namespace Orrin;

/// <summary>
/// A timed routine that can be paused, killed at once or after a delay, and followed by child jobs,
/// run on the <see cref="JobManager"/>. <see cref="OnJobComplete"/> is raised once when it ends:
/// with false after a normal end, with true after a kill or when its routine failed (then
/// <see cref="Error"/> says why), so that nothing waits on a broken job for ever.
/// </summary>
public class Job
{
    private readonly IEnumerator _Coroutine;
    private readonly object _lock = new();
    private volatile bool _IsRunning;
    private volatile bool _IsPaused;
    private volatile bool _IsJobKilled;
    private Stack<Job>? _ChildJobStack;
    private ITimer? _KillTimer;

    public Job(IEnumerator routine) : this(routine, true)
    {
    }

    public Job(IEnumerator routine, bool shouldStart)
    {
        _Coroutine = routine;
        if (shouldStart)
            Start();
    }

    public event Action<bool>? OnJobComplete;

    public bool IsRunning
    {
        get => _IsRunning;
        private set => _IsRunning = value;
    }

    public bool IsPaused
    {
        get => _IsPaused;
        private set => _IsPaused = value;
    }

    public bool IsKilled => _IsJobKilled;

    /// <summary>What the routine threw, when it failed; null otherwise.</summary>
    public Exception? Error { get; private set; }

    public static Job Create(IEnumerator routine) => new(routine);

    public static IEnumerator CreateAsCoroutine(IEnumerator routine) => new Job(routine, false).StartAsCoroutine();

    public void Start()
    {
        IsRunning = true;
        JobManager.Instance.StartRoutine(DoWork());
    }

    public IEnumerator StartAsCoroutine()
    {
        IsRunning = true;
        yield return JobManager.Instance.StartRoutine(DoWork());
    }

    public Job CreateAndAddChildJob(IEnumerator routine)
    {
        var child = new Job(routine, false);
        AddChildJob(child);
        return child;
    }

    public void AddChildJob(Job childJob)
    {
        _ChildJobStack ??= new Stack<Job>();
        _ChildJobStack.Push(childJob);
    }

    /// <summary>Takes the child out, the others keeping their order; a job without children changes nothing.</summary>
    public void RemoveChildJob(Job childJob)
    {
        if (_ChildJobStack == null || !_ChildJobStack.Contains(childJob))
            return;
        var others = _ChildJobStack.Where(job => job != childJob).Reverse().ToArray();
        _ChildJobStack = new Stack<Job>(others);
    }

    public void Pause() => IsPaused = true;

    public void UnPause() => IsPaused = false;

    public void Kill()
    {
        _IsJobKilled = true;
        IsRunning = false;
        IsPaused = false;
    }

    /// <summary>Kills the job once the delay has passed on the framework's clock; the timer fires off the main thread.</summary>
    public void Kill(float delayInSeconds)
    {
        var due = TimeSpan.FromMilliseconds((int)(delayInSeconds * 1000));
        _KillTimer?.Dispose();
        _KillTimer = Util.Clock.CreateTimer(static state => ((Job)state!).KillFromTimer(), this, due, Timeout.InfiniteTimeSpan);
    }

    public override string ToString() => $"[Job: IsRunning={IsRunning}, IsPaused={IsPaused}]";

    private void KillFromTimer()
    {
        lock (_lock)
        {
            IsRunning = false;
            IsPaused = false;
            _IsJobKilled = true;
        }
    }

    private IEnumerator DoWork()
    {
        yield return null;
        var steps = new Stack<IEnumerator>();
        steps.Push(_Coroutine);
        try
        {
            while (IsRunning)
            {
                if (IsPaused)
                {
                    yield return null;
                    continue;
                }
                if (!TryStep(steps, out var yielded))
                    break;
                if (steps.Count > 0)
                {
                    yield return yielded;
                    continue;
                }
                if (_ChildJobStack != null)
                    yield return JobManager.Instance.StartRoutine(RunChildJobs());
                IsRunning = false;
            }
        }
        finally
        {
            _KillTimer?.Dispose();
            Release(steps);
        }
        OnJobComplete?.Invoke(_IsJobKilled || Error != null);
    }

    // A killed or stopped job's routine is ended properly, so what it holds is released.
    private static void Release(Stack<IEnumerator> steps)
    {
        while (steps.Count > 0)
        {
            try
            {
                (steps.Pop() as IDisposable)?.Dispose();
            }
            catch (Exception e)
            {
                Log.Error($"[Job] The job's routine failed while ending: {e}");
            }
        }
    }

    // Runs the routine, and any routine it yields, up to its next wait, so that an error anywhere
    // in it ends this job with a completion instead of silently ending the manager's routine.
    private bool TryStep(Stack<IEnumerator> steps, out object? yielded)
    {
        yielded = null;
        try
        {
            while (steps.Count > 0)
            {
                var top = steps.Peek();
                if (!top.MoveNext())
                {
                    steps.Pop();
                    continue;
                }
                if (top.Current is IEnumerator nested)
                {
                    steps.Push(nested);
                    continue;
                }
                yielded = top.Current;
                return true;
            }
            return true;
        }
        catch (Exception e)
        {
            Error = e;
            IsRunning = false;
            Log.Error($"[Job] The job's routine failed: {e}");
            return false;
        }
    }

    private IEnumerator RunChildJobs()
    {
        while (_ChildJobStack is { Count: > 0 })
            yield return JobManager.Instance.StartRoutine(_ChildJobStack.Pop().StartAsCoroutine());
    }
}
