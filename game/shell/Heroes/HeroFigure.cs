using System.Numerics;
using Engine;

namespace Pawnara;

/// <summary>
/// A hero drawn as its token: a hop with a squash on landing, 2.16 s long, advanced at its own
/// time scale. It stands in for the skeletal heroes, which play the same part once they can be
/// loaded.
/// </summary>
public sealed class HeroFigure : AnimatedBehaviour, IHeroAnimation
{
    public const float Length = 2.16f;
    private float time = Length;
    private bool loop;
    private Vector3 rest;
    private bool placed;

    public float TimeScale { get; set; } = 1f;

    /// <summary>How high the hop lifts it, in design pixels.</summary>
    public float HopHeight { get; set; } = 46f;

    /// <summary>Where the current animation stands, in seconds.</summary>
    public float Time => time;

    public void Restart(bool loop)
    {
        this.loop = loop;
        time = 0f;
    }

    protected override void Animate(float scaledDelta, float realDelta)
    {
        if (!placed)
        {
            rest = Object.LocalPosition;
            placed = true;
        }
        time += scaledDelta * TimeScale;
        if (time >= Length)
            time = loop ? time % Length : Length;
        Pose(time / Length);
    }

    // Two hops in one play: up and down twice, squashing a little at each landing.
    private void Pose(float t)
    {
        var phase = t * 2f % 1f;
        var lift = MathF.Sin(phase * MathF.PI) * HopHeight * (t < 0.5f ? 1f : 0.6f);
        var squash = t >= 1f ? 0f : MathF.Max(0f, 1f - phase * 8f) * 0.12f;
        Object.LocalPosition = rest - new Vector3(0, lift, 0);
        Object.LocalScale = new Vector3(1f + squash, 1f - squash, 1f);
    }
}
