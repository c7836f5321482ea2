namespace Pawnara;

/// <summary>
/// The bootstrap each scene carries: it makes the application manager from its template when no
/// object of the manager's name exists yet, so whichever scene runs first, there is exactly one.
/// </summary>
public sealed class PW_GameInitializer : SceneBehaviour
{
    /// <summary>Name of the manager's template.</summary>
    public string? m_GameManager;

    protected override void OnCreated() => MakeManagerIfMissing();

    protected override void OnStart() => MakeManagerIfMissing();

    private void MakeManagerIfMissing()
    {
        if (World.Find(PW_GameManager.ObjectName) != null || m_GameManager == null)
            return;
        var manager = World.Templates.Instantiate(m_GameManager, null, System.Numerics.Vector3.Zero);
        if (manager != null)
            manager.Name = PW_GameManager.ObjectName;
    }
}
