using System.Text;

namespace Quorvex.Core;

/// <summary>
/// A developer's screen for the second attribution manager: one button starts it, and the label
/// shows what the service reported.
/// </summary>
public sealed class TestAttribution : SceneBehaviour
{
    public SceneObject InitButton = null!;
    public Label StatusText = null!;

    protected override void OnCreated() => InitButton.SetActive(true);

    public void InitButtonTap()
    {
        InitButton.SetActive(false);
        StatusText.Text = "Starting attribution...";
        AttributionManager.Init(OnAttributionChanged, null, null);
    }

    private void OnAttributionChanged(IDictionary<string, object?> attribution)
    {
        if (attribution.Count > 0)
            StatusText.Text = GetDictAsString(attribution);
    }

    public static string GetDictAsString(IDictionary<string, object?> dic)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in dic)
            text.AppendFormat("Key = {0}, Value = {1}\n", key, value);
        return text.ToString();
    }
}
