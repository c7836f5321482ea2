namespace Orrin;

/// <summary>
/// A stack of full-screen panels under this object, only the top one active. Panels are built
/// anew from their templates on every push and destroyed when popped. The bottom panel is never
/// popped: with it gone no panel would be left to show.
/// </summary>
public sealed class UINavigationController : SceneBehaviour
{
    public List<SceneObject> panelTemplates = new();
    public string rootPanelName = "";

    private SceneObject? rootPanel;
    private readonly Dictionary<string, SceneObject> panelTemplateMap = new();
    private readonly Stack<SceneObject> panels = new();
    private SceneObject? _uiRoot;

    public SceneObject uiRoot => _uiRoot ?? Object;

    public SceneObject? topPanel => panels.Count > 0 ? panels.Peek() : null;

    public int PanelCount => panels.Count;

    protected override void OnCreated()
    {
        _uiRoot = Object;
        panelTemplates.RemoveAll(static t => t.IsDestroyed || t.GetComponent<Panel>() == null);
        foreach (var template in panelTemplates)
            panelTemplateMap[template.Name] = template;
        PushPanel(rootPanelName, null);
    }

    public void PushPanel(string panelName, object? panelConfigurationPayload)
    {
        CheckName(panelName);
        var panel = panelTemplateMap[panelName].Copy(uiRoot);
        panel.Name = panelName;
        panel.SetActive(true);
        if (rootPanel == null)
            rootPanel = panel;
        else
            topPanel?.SetActive(false);
        panels.Push(panel);
        if (panel.GetComponent<UIPanelController>() is { } controller)
        {
            controller.navigationController = this;
            controller.OnPanelPushed(panelConfigurationPayload);
        }
    }

    /// <summary>The removed top panel; null, with a log line, when only the bottom panel is left.</summary>
    public SceneObject? PopPanel()
    {
        CheckRoot();
        if (panels.Count <= 1)
        {
            Log.Warning("[UINavigationController] The bottom panel is not popped: no panel would be left to show.");
            return null;
        }
        var popped = PopAndDestroy();
        topPanel?.SetActive(true);
        return popped;
    }

    /// <summary>Pops until the named panel is on top (or only the bottom one is left); the removed panels, top first.</summary>
    public List<SceneObject> PopToPanel(string panelName)
    {
        CheckName(panelName);
        CheckRoot();
        var removed = new List<SceneObject>();
        for (var n = panels.Count; n > 1 && topPanel!.Name != panelName; n--)
            removed.Add(PopAndDestroy());
        topPanel?.SetActive(true);
        return removed;
    }

    public List<SceneObject> PopToRootPanel()
    {
        var removed = new List<SceneObject>();
        while (panels.Count > 1)
            removed.Add(PopAndDestroy());
        topPanel?.SetActive(true);
        return removed;
    }

    private SceneObject PopAndDestroy()
    {
        var panel = panels.Pop();
        panel.Destroy();
        return panel;
    }

    private void CheckName(string panelName)
    {
        if (string.IsNullOrEmpty(panelName) || !panelTemplateMap.ContainsKey(panelName))
            throw new ArgumentException($"Unable to find panel: '{panelName}'", nameof(panelName));
    }

    private void CheckRoot()
    {
        if (rootPanel == null)
            throw new InvalidOperationException("No root panel found.");
    }
}
