using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// Receives the drags that start on its object or on any object below it that does not take
/// them itself; scroll views and sliders do.
/// </summary>
public interface IDragHandler
{
    void OnDragStart();
    void OnDrag(Vector2 delta);
    void OnDragEnd();
}
