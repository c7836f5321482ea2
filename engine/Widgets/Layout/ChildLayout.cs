namespace Engine.Widgets;

/// <summary>
/// Places an object's children by a rule of its own. It lays out when it starts, when asked
/// (<see cref="Reposition"/>, at once) or on the next frame after <see cref="RepositionSoon"/>, so
/// a screen that adds many children in one go pays for one layout.
/// </summary>
public abstract class ChildLayout : SceneBehaviour
{
    private bool pending;

    /// <summary>Inactive children take no cell.</summary>
    public bool HideInactive { get; set; } = true;

    protected internal override void OnStart() => Reposition();

    protected internal override void OnFrame()
    {
        if (pending) Reposition();
    }

    public void RepositionSoon() => pending = true;

    public void Reposition()
    {
        pending = false;
        Arrange();
    }

    /// <summary>Moves the children that take a cell to their places.</summary>
    protected abstract void Arrange();

    protected bool TakesCell(SceneObject child) => !child.IsDestroyed && (!HideInactive || child.ActiveSelf);
}
