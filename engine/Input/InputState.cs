using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// This frame's input, in design coordinates: one pointer (the mouse acts as a finger), the keys
/// pressed and the text typed. Hosts fill it before the frame; it is cleared after the frame.
/// </summary>
public sealed class InputState
{
    private readonly StringBuilder typed = new();
    private Key pressed;

    public Vector2 Pointer { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    public float Wheel { get; private set; }
    public string TypedText => typed.ToString();
    public bool HasTypedText => typed.Length > 0;

    /// <summary>Widgets register how to find the point to press on an object, for taps from code and tests.</summary>
    public Func<SceneObject, Vector2?>? TapPointResolver { get; set; }

    public bool WasPressed(Key key) => (pressed & key) != 0;

    /// <summary>Marks a key as handled so no one else acts on it this frame.</summary>
    public void Consume(Key key) => pressed &= ~key;

    public void SetPointer(Vector2 position, bool held)
    {
        Pointer = position;
        if (held && !PointerHeld) PointerPressed = true;
        if (!held && PointerHeld) PointerReleased = true;
        PointerHeld = held;
    }

    public void AddWheel(float amount) => Wheel += amount;
    public void Press(Key key) => pressed |= key;
    public void Type(string text) => typed.Append(text);

    internal void EndFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        pressed = Key.None;
        typed.Clear();
        Wheel = 0;
    }
}
