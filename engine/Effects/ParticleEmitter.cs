using System.Numerics;

namespace Engine.Effects;

/// <summary>
/// Sprays square particles from its object's position: a steady rate and bursts, speeds and
/// directions drawn from the world's random source (so a seeded run repeats), pulled by gravity,
/// fading from the start colour to the end colour over their lifetime. Runs on scaled time.
/// </summary>
public sealed class ParticleEmitter : EffectRenderer
{
    private readonly List<Particle> particles = new();
    private float owed;

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; } = 20f;
    public bool Emitting { get; set; } = true;
    public int MaxParticles { get; set; } = 200;
    public float Lifetime { get; set; } = 1f;
    public float MinSpeed { get; set; } = 60f;
    public float MaxSpeed { get; set; } = 160f;

    /// <summary>Direction of travel in degrees (0 = right, 90 = down) and the spread round it.</summary>
    public float Direction { get; set; } = -90f;
    public float Spread { get; set; } = 360f;

    public float StartSize { get; set; } = 10f;
    public float EndSize { get; set; } = 2f;
    public Rgba EndColour { get; set; } = Rgba.White.WithAlpha(0f);
    public Vector2 Gravity { get; set; }

    public IReadOnlyList<Particle> Particles => particles;

    /// <summary>Sends out a number of particles at once.</summary>
    public void Burst(int count)
    {
        for (var i = 0; i < count && particles.Count < MaxParticles; i++)
            Spawn();
    }

    public void Clear() => particles.Clear();

    protected internal override void Animate(float scaledDelta, float realDelta)
    {
        Age(scaledDelta);
        if (!Emitting || Rate <= 0f)
            return;
        owed += Rate * scaledDelta;
        var due = (int)owed;
        owed -= due;
        Burst(due);
    }

    private void Age(float dt)
    {
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            particles[i] = p;
        }
    }

    private void Spawn()
    {
        var degrees = Direction + Rng.Range(-Spread / 2f, Spread / 2f);
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var speed = Rng.Range(MinSpeed, MaxSpeed);
        var origin = Object.Position;
        particles.Add(new Particle
        {
            Position = new Vector2(origin.X, origin.Y),
            Velocity = new Vector2(cos, sin) * speed,
            Lifetime = Math.Max(0.01f, Lifetime),
            Size = StartSize,
        });
    }

    protected internal override void Draw(IRenderer renderer, in Matrix3x2 world)
    {
        foreach (var p in particles)
        {
            var t = p.Age / p.Lifetime;
            var size = StartSize + (EndSize - StartSize) * t;
            var colour = Rgba.Lerp(Colour, EndColour, t);
            if (colour.A <= 0.001f || size <= 0f)
                continue;
            renderer.FillQuad(new RectF(-size / 2f, -size / 2f, size, size), new DrawTransform(p.Position, Vector2.One, 0), colour);
        }
    }
}
