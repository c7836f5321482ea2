using System.Numerics;

namespace Engine.Effects;

/// <summary>One live particle, in screen space.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
}
