namespace Engine.Widgets;

/// <summary>Receives the mouse wheel while the pointer is over its object or one below it.</summary>
public interface IWheelHandler
{
    void OnWheel(float amount);
}
