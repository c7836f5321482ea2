namespace Engine.Widgets;

/// <summary>Told when the object is tapped: pressed and released without a drag.</summary>
public interface ITapHandler
{
    void OnTap();
}
