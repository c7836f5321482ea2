namespace Engine.Widgets;

/// <summary>
/// An on/off switch: a tap flips it and its check mark shows or hides. Toggles sharing a non-zero
/// <see cref="Group"/> act as one choice: turning one on turns the others off, and a tap on the one
/// that is on leaves it on unless <see cref="AllowNone"/>.
/// </summary>
public sealed class Toggle : SceneBehaviour, ITapHandler
{
    private bool value;

    public bool Value
    {
        get => value;
        set => Set(value);
    }

    public SceneObject? Checkmark { get; set; }
    public int Group { get; set; }
    public bool AllowNone { get; set; }

    public event Action<bool>? Changed;

    protected internal override void OnCreated()
    {
        if (Object.GetComponent<TouchArea>() == null)
            Object.AddComponent<TouchArea>();
    }

    protected internal override void OnStart() => Checkmark?.SetActive(value);

    void ITapHandler.OnTap()
    {
        if (Group != 0 && value && !AllowNone)
            return;
        Set(!value);
    }

    private void Set(bool v)
    {
        if (v == value)
            return;
        value = v;
        if (v && Group != 0)
            TurnOffOthers();
        Checkmark?.SetActive(v);
        try
        {
            Changed?.Invoke(v);
        }
        catch (Exception e)
        {
            Log.Error($"A toggle listener of '{Name}' failed: {e}");
        }
    }

    private void TurnOffOthers()
    {
        foreach (var root in World.Roots)
            foreach (var t in root.GetComponentsInChildren<Toggle>(true))
                if (t != this && t.Group == Group)
                    t.Value = false;
    }
}
