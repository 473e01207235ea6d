using System.Numerics;

namespace Platform;

/// <summary>
/// A burst of small shapes flying out from the object, falling and fading. Simulated in the engine (so headless
/// runs match the window) and drawn by the renderer.
/// </summary>
public sealed class ParticleEffect : Component, IAnimated
{
    private readonly List<Particle> particles = new();

    /// <summary>One live particle.</summary>
    public struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public Color Color;
        public float Spin;
    }

    /// <summary>Particles per burst.</summary>
    public int Count { get; set; } = 24;

    /// <summary>Starting speed in units per second.</summary>
    public float Speed { get; set; } = 3f;

    /// <summary>Life of each particle in seconds.</summary>
    public float Lifetime { get; set; } = 0.9f;

    /// <summary>Edge length of each particle.</summary>
    public float Size { get; set; } = 0.12f;

    /// <summary>Gravity multiplier (1 = normal fall).</summary>
    public float Gravity { get; set; } = 0.6f;

    /// <summary>Colours picked at random per particle.</summary>
    public Color[] Colors { get; set; } = [Color.FromHex("#FFD54F"), Color.FromHex("#FF8A65"), Color.FromHex("#4FC3F7"), Color.FromHex("#81C784")];

    public MeshShape Shape { get; set; } = MeshShape.Cube;

    /// <summary>Bursts when the object becomes active.</summary>
    public bool PlayOnActivate { get; set; }

    /// <summary>The live particles, in world space.</summary>
    public IReadOnlyList<Particle> Particles => particles;

    public bool IsPlaying => particles.Count > 0;

    protected internal override void OnActivated()
    {
        if (PlayOnActivate)
        {
            Play();
        }
    }

    /// <summary>Emits one burst at the object's position.</summary>
    public void Play()
    {
        var origin = Transform.Position;
        for (var i = 0; i < Count; i++)
        {
            var dir = new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(0.2f, 1.4f), GameRandom.Range(-1f, 1f));
            particles.Add(new Particle
            {
                Position = origin,
                Velocity = Vector3.Normalize(dir) * Speed * GameRandom.Range(0.6f, 1.1f),
                Life = Lifetime * GameRandom.Range(0.7f, 1.1f),
                Size = Size * GameRandom.Range(0.6f, 1.2f),
                Color = Colors.Length == 0 ? Color.White : Colors[GameRandom.Range(0, Colors.Length)],
                Spin = GameRandom.Range(-6f, 6f),
            });
        }
    }

    public void Stop() => particles.Clear();

    void IAnimated.Animate(float deltaTime, float unscaledDeltaTime)
    {
        var g = Engine.Current.Physics.Gravity * Gravity;
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Life)
            {
                particles.RemoveAt(i);
                continue;
            }
            p.Velocity += g * deltaTime;
            p.Position += p.Velocity * deltaTime;
            particles[i] = p;
        }
    }
}
