using System.Numerics;
using Engine;

namespace SkeletonPreview;

/// <summary>Light cards behind the characters, so dark outlines read as they will on the game's panels.</summary>
internal sealed class Backdrop(IReadOnlyList<(Vector2 TopLeft, Vector2 Size)> cards) : IDrawPass
{
    public int Order => 0;

    public void Draw(IRenderer renderer)
    {
        renderer.FillRectangle(Vector2.Zero, renderer.DesignSize, Rgba.Hex("#8FD3F4"));
        foreach (var (topLeft, size) in cards)
            renderer.FillRectangle(topLeft, size, Rgba.Hex("#FFF4DC"));
    }
}
