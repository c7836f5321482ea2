namespace Engine.Widgets;

/// <summary>The blinking bar of a focused text input, drawn where the next character goes.</summary>
internal sealed class CaretMark : Widget
{
    protected internal override void Draw(IRenderer renderer, in DrawTransform transform, Rgba colour)
    {
        if (World.Clock.RealTime % 1.0 < 0.5)
            renderer.FillQuad(LocalRect, transform, colour);
    }
}
