namespace Engine.Widgets;

/// <summary>Told when a press selects the object (a text input takes the keyboard) and when another press ends that.</summary>
public interface ISelectHandler
{
    void OnSelect(bool selected);
}
