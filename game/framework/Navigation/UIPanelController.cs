namespace Orrin;

/// <summary>The base of a panel's own controller; it hears when its panel is pushed, with the pusher's payload.</summary>
public abstract class UIPanelController : SceneBehaviour
{
    private UINavigationController? _navigationController;
    private Panel? _panel;

    public UINavigationController? navigationController
    {
        get => _navigationController;
        set => _navigationController = value;
    }

    public Panel? panel => _panel;

    protected override void OnCreated()
    {
        _panel = GetComponent<Panel>();
        OnCreatedPanel();
    }

    public virtual void OnPanelPushed(object? panelConfigurationPayload)
    {
    }

    /// <summary>Called once the panel's controller is created and has found its panel.</summary>
    public virtual void OnCreatedPanel()
    {
    }

    public void PopPanel() => navigationController?.PopPanel();
}
