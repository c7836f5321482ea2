namespace Engine.Tests.Core;

/// <summary>
/// A behaviour that writes each lifetime callback it receives as "name:event" into a shared
/// journal, so one list shows the order across many objects.
/// </summary>
internal class Recorder : SceneBehaviour
{
    public List<string> Journal { get; set; } = new();
    public Action<Recorder>? OnFrameDo { get; set; }
    public Action<Recorder>? OnStartDo { get; set; }

    public void Note(string what) => Journal.Add($"{Name}:{what}");

    protected internal override void OnCreated() => Note("created");
    protected internal override void OnEnabled() => Note("enabled");
    protected internal override void OnDisabled() => Note("disabled");
    protected internal override void OnDestroyed() => Note("destroyed");
    protected internal override void OnFocusChanged(bool hasFocus) => Note(hasFocus ? "focus" : "blur");
    protected internal override void OnPauseChanged(bool paused) => Note(paused ? "pause" : "resume");
    protected internal override void OnQuit() => Note("quit");

    protected internal override void OnStart()
    {
        Note("start");
        OnStartDo?.Invoke(this);
    }

    protected internal override void OnFrame()
    {
        Note("frame");
        OnFrameDo?.Invoke(this);
    }
}
