namespace Orrin;

/// <summary>The scene object every <see cref="Job"/> runs on: one per world, made on first use, kept across scene loads.</summary>
public sealed class JobManager : SceneBehaviour
{
    public const string ObjectName = "JobManager";

    private static JobManager? _Instance;

    public static JobManager Instance
    {
        get
        {
            if (IsLive(_Instance))
                return _Instance!;
            _Instance = World.Current.FindBehaviour<JobManager>(true) ?? new SceneObject(ObjectName).AddComponent<JobManager>();
            _Instance.Object.SurviveSceneLoads();
            Dispatcher.Initialize();
            return _Instance;
        }
    }

    /// <summary>Stops every job's routine at once; those jobs raise no completion and keep their flags.</summary>
    public static void KillAllJobs()
    {
        if (IsLive(_Instance))
            _Instance!.StopAllRoutines();
    }

    protected override void OnQuit() => _Instance = null;

    private static bool IsLive(JobManager? manager) =>
        manager != null && !manager.IsDestroyed && manager.IsAttached && manager.World == World.CurrentOrNull;
}
