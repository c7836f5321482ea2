using System.Numerics;

namespace Engine.Widgets;

/// <summary>A progress bar the player can set: a press on the bar or a drag along it moves the value there.</summary>
public sealed class Slider : ProgressBar, IPressHandler, IDragHandler
{
    protected internal override void OnCreated()
    {
        if (Object.GetComponent<TouchArea>() == null)
            Object.AddComponent<TouchArea>();
    }

    void IPressHandler.OnPress(bool pressed)
    {
        if (pressed) Value = ValueAt(World.Input.Pointer);
    }

    void IDragHandler.OnDragStart() { }

    void IDragHandler.OnDrag(Vector2 delta) => Value = ValueAt(World.Input.Pointer);

    void IDragHandler.OnDragEnd() { }
}
