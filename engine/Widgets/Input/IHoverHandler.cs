namespace Engine.Widgets;

/// <summary>Told when the pointer comes over the object or leaves it while no button is held.</summary>
public interface IHoverHandler
{
    void OnHover(bool over);
}
