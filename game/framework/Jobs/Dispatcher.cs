using System.Collections.Concurrent;

namespace Orrin;

/// <summary>
/// Runs actions posted from any thread on the main thread, one a frame, oldest first; and hands
/// actions to the thread pool. The queue is a concurrent one, so posting from a pool thread is safe.
/// </summary>
public sealed class Dispatcher : SceneBehaviour
{
    public const string NotInitialized = "You need to call Initialize on the Main thread before using the Dispatcher";

    private static Dispatcher? _instance;
    private static bool _initialized;

    private readonly ConcurrentQueue<Action> _q = new();

    public static Dispatcher Instance
    {
        get
        {
            if (!_initialized || !IsLive(_instance))
            {
                Log.Error(NotInitialized);
                throw new InvalidOperationException(NotInitialized);
            }
            return _instance!;
        }
    }

    /// <summary>Finds or makes the "Dispatcher" object of the current world; a later call in the same world does nothing.</summary>
    public static void Initialize()
    {
        if (_initialized && IsLive(_instance))
            return;
        _initialized = true;
        var holder = World.Current.Find(nameof(Dispatcher)) ?? new SceneObject(nameof(Dispatcher));
        _instance = holder.GetOrAddComponent<Dispatcher>();
        holder.SurviveSceneLoads();
    }

    public void ToMainThread(Action a) => _q.Enqueue(a);

    public static void LaunchCoroutine(IEnumerator firstIterationResult) =>
        Instance.ToMainThread(() => Instance.StartRoutine(firstIterationResult));

    public static void ToMainThreadAfterDelay(int seconds, Action action) => LaunchCoroutine(RunAfter(seconds, action));

    public static void ToBackgroundThread(Action action) => ThreadPool.QueueUserWorkItem(static a => a(), action, false);

    protected override void OnFrame()
    {
        if (_q.TryDequeue(out var action))
            action();
    }

    private static IEnumerator RunAfter(float seconds, Action action)
    {
        yield return new WaitSeconds(seconds);
        action();
    }

    // Other threads have no current world; for them the dispatcher of the last initialising world stands.
    private static bool IsLive(Dispatcher? dispatcher) =>
        dispatcher != null && !dispatcher.IsDestroyed && dispatcher.IsAttached
        && (World.CurrentOrNull == null || dispatcher.World == World.CurrentOrNull);
}
