namespace Pawnara;

/// <summary>On a popup: each time it shows, its close button goes on top of the back-key stack.</summary>
public sealed class BackKeyButtonHandler : SceneBehaviour
{
    /// <summary>The popup's close button; the popup object itself when unset.</summary>
    public SceneObject? closeButton;

    protected override void OnEnabled()
    {
        closeButton ??= Object;
        AndroidBackKeyManager.AddState(new BackKeyStackItem(closeButton, Object));
    }
}
