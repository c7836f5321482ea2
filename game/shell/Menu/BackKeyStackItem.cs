namespace Pawnara;

/// <summary>One entry of the back-key stack: the button to press, valid while its popup shows.</summary>
public sealed class BackKeyStackItem(SceneObject button, SceneObject parent)
{
    public SceneObject button { get; } = button;
    public SceneObject Parent { get; } = parent;
}
