using System.Numerics;

namespace Engine;

/// <summary>
/// Drawing in design coordinates (720 × 1280, origin top-left, y down). The window host
/// implements it over Raylib; headless there is none.
/// </summary>
public interface IRenderer
{
    Vector2 DesignSize { get; }
    void FillRectangle(Vector2 topLeft, Vector2 size, Rgba colour);
    void DrawText(string text, Vector2 topLeft, float fontSize, Rgba colour);
    Vector2 MeasureText(string text, float fontSize);
}
