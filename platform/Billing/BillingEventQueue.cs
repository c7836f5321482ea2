using Engine;

namespace Platform;

/// <summary>
/// Hands the store's answers to the game on the main thread a little later, in the order they
/// were made, as a real store's answers arrive: never inside the call that asked.
/// </summary>
public sealed class BillingEventQueue : SceneBehaviour
{
    public const string ObjectName = "PlatformBilling";

    private readonly Queue<(float Due, Action Event)> pending = new();
    private float clock;

    /// <summary>Real seconds between a request and its answer.</summary>
    public float Latency { get; set; } = 0.2f;

    public int Count => pending.Count;

    /// <summary>The queue of the current world, made on first use; it survives scene loads.</summary>
    public static BillingEventQueue Current
    {
        get
        {
            if (World.Current.FindBehaviour<BillingEventQueue>(true) is { } queue)
                return queue;
            var host = new SceneObject(ObjectName);
            host.SurviveSceneLoads();
            return host.AddComponent<BillingEventQueue>();
        }
    }

    public void Post(Action answer) => pending.Enqueue((clock + Latency, answer));

    protected override void OnFrame()
    {
        clock += GameTime.RealDelta;
        while (pending.Count > 0 && pending.Peek().Due <= clock)
        {
            var answer = pending.Dequeue().Event;
            try
            {
                answer();
            }
            catch (Exception e)
            {
                Log.Error($"[BillingStore] A listener failed: {e}");
            }
        }
    }
}
