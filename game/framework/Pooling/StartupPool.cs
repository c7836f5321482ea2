namespace Orrin;

/// <summary>A pool the pool makes by itself: this many copies of the template.</summary>
public sealed class StartupPool
{
    public int size;
    public SceneObject? template;
}
