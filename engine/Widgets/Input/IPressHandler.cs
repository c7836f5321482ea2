namespace Engine.Widgets;

/// <summary>Told when the pointer goes down on the object (true) and comes up again (false).</summary>
public interface IPressHandler
{
    void OnPress(bool pressed);
}
