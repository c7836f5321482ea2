using System.Numerics;

namespace Engine.Widgets;

/// <summary>A widget showing a whole picture that is not part of the atlas: a loaded or downloaded image.</summary>
public sealed class TextureWidget : Widget
{
    public ImageHandle? Image { get; set; }

    /// <summary>The part of the picture shown, in its natural pixels; null shows all of it.</summary>
    public RectF? Source { get; set; }

    public override Vector2? NaturalSize => Image is { } i ? new Vector2(i.Width, i.Height) : null;

    protected internal override void Draw(IRenderer renderer, in DrawTransform transform, Rgba colour)
    {
        if (Image is not { } image)
            return;
        renderer.DrawImage(image, Source ?? new RectF(0, 0, image.Width, image.Height), LocalRect, transform, colour);
    }
}
