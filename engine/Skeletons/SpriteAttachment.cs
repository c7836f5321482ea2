using System.Numerics;

namespace Engine.Skeletons;

/// <summary>A sprite from the game's atlas, placed by its centre in the bone's space.</summary>
public sealed class SpriteAttachment(string name, string sprite, Vector2 centre, Vector2 size, float angle) : Attachment(name)
{
    public string Sprite { get; } = sprite;
    public Vector2 Centre { get; } = centre;
    public Vector2 Size { get; } = size;
    public float Angle { get; } = angle;
}
