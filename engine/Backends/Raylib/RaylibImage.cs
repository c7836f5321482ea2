using Raylib_cs;

namespace Engine.Backends.RaylibBackend;

/// <summary>The texture behind an <see cref="ImageHandle"/>, with the ratio of its pixels to the natural size.</summary>
internal sealed class RaylibImage(Texture2D texture, float scaleX, float scaleY)
{
    public Texture2D Texture { get; } = texture;
    public float ScaleX { get; } = scaleX;
    public float ScaleY { get; } = scaleY;
}
