using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// Makes its object a button: a tap (or <see cref="Press"/> from code) runs every click listener
/// with the button's object, then plays the object's tweens marked <see cref="Tween.PlayOnClick"/>.
/// While the pointer is over it or holds it down the target widget takes the hover or pressed
/// tint and the object its press scale. It brings a touch area if the object has none.
/// </summary>
public sealed class Button : SceneBehaviour, IPressHandler, ITapHandler, IHoverHandler
{
    private readonly List<Action<SceneObject>> listeners = new();
    private Vector3? restScale;
    [NotCopied] private bool pressed;
    [NotCopied] private bool hovered;

    /// <summary>The widget tinted on hover and press; the widget on the button's object when unset.</summary>
    public Widget? TintTarget { get; set; }

    public Rgba HoverTint { get; set; } = Rgba.White;
    public Rgba PressedTint { get; set; } = new(0.8f, 0.8f, 0.8f);

    /// <summary>Tint while switched off through <see cref="Interactable"/>; none by default.</summary>
    public Rgba DisabledTint { get; set; } = Rgba.White;

    /// <summary>Scale of the object while held, relative to its resting scale; 1 leaves it alone.</summary>
    public float PressScale { get; set; } = 1f;

    public TouchArea TouchArea => Object.GetOrAddComponent<TouchArea>();

    /// <summary>Whether taps reach the button: its touch area's switch.</summary>
    public bool Interactable
    {
        get => TouchArea.Enabled;
        set
        {
            TouchArea.Enabled = value;
            ApplyLook();
        }
    }

    public int ListenerCount => listeners.Count;

    public event Action<SceneObject> Clicked
    {
        add => listeners.Add(value);
        remove => listeners.Remove(value);
    }

    public void RemoveAllListeners() => listeners.Clear();

    protected internal override void OnCreated() => Object.GetOrAddComponent<TouchArea>();

    protected internal override void OnDisabled()
    {
        pressed = false;
        hovered = false;
        ApplyLook();
    }

    /// <summary>Does what a tap does: the listeners, with this object, then the on-click tweens.</summary>
    public void Press()
    {
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                listener(Object);
            }
            catch (Exception e)
            {
                Log.Error($"Click on '{Object.Path}' failed: {e}");
            }
        }
        Tween.PlayClickTweens(Object);
    }

    void ITapHandler.OnTap() => Press();

    void IPressHandler.OnPress(bool isDown)
    {
        pressed = isDown;
        ApplyLook();
    }

    void IHoverHandler.OnHover(bool over)
    {
        hovered = over;
        ApplyLook();
    }

    private void ApplyLook()
    {
        var target = TintTarget ?? Object.GetComponent<Widget>();
        if (target != null)
            target.StateTint = !Interactable ? DisabledTint : pressed ? PressedTint : hovered ? HoverTint : Rgba.White;
        ApplyScale();
    }

    private void ApplyScale()
    {
        if (PressScale == 1f)
            return;
        if (pressed)
        {
            restScale ??= Object.LocalScale;
            Object.LocalScale = restScale.Value * PressScale;
        }
        else if (restScale is { } rest)
        {
            Object.LocalScale = rest;
            restScale = null;
        }
    }
}
