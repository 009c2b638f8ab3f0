using System.Numerics;

namespace PattyRush.Engine.UI;

/// <summary>One live particle, in canvas pixels relative to the emitter's pivot.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float Spin;
    public float Angle;
}

/// <summary>
/// A small particle emitter (smoke, sparkles, confetti): a fixed pool, so emitting allocates nothing.
/// Particles live in the emitter's space and are drawn with its sprite.
/// </summary>
public sealed class ParticleSystem : Graphic
{
    private readonly Particle[] _pool;
    private int _count;
    private float _emitDebt;
    private readonly Random _random = new(7);

    public ParticleSystem() : this(96) { }
    public ParticleSystem(int capacity) { _pool = new Particle[capacity]; RaycastTarget = false; }

    public string? Sprite { get; set; }
    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; } = 10;
    public float Lifetime { get; set; } = 1.2f;
    public float SpeedMin { get; set; } = 40;
    public float SpeedMax { get; set; } = 90;
    /// <summary>Emission direction in degrees (90 is up) and the spread around it.</summary>
    public float Direction { get; set; } = 90;
    public float Spread { get; set; } = 30;
    public Vector2 Gravity { get; set; }
    public float StartSize { get; set; } = 40;
    public float EndSize { get; set; } = 80;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);
    /// <summary>Half-size of the area particles are born in.</summary>
    public Vector2 EmitArea { get; set; }
    public bool PlayOnStart { get; set; } = true;
    public bool IsPlaying { get; private set; }
    /// <summary>Multiplies sizes and speeds (screen fitting).</summary>
    public float Scale { get; set; } = 1f;

    public int Count => _count;
    public ReadOnlySpan<Particle> Particles => _pool.AsSpan(0, _count);

    public void Play() => IsPlaying = true;
    public void Stop() => IsPlaying = false;
    public void Clear() => _count = 0;

    public override void Start() { if (PlayOnStart) Play(); }

    public override void OnDisable() { _count = 0; _emitDebt = 0; }

    /// <summary>Emits <paramref name="n"/> particles at once.</summary>
    public void Emit(int n)
    {
        if (Engine.ReducedMotion) return;
        for (int i = 0; i < n; i++) Spawn();
    }

    public override void Update(float dt)
    {
        // Less motion: no confetti, sparkles or smoke at all.
        if (Engine.ReducedMotion) { _count = 0; _emitDebt = 0; return; }
        if (IsPlaying && Rate > 0)
        {
            _emitDebt += Rate * dt;
            while (_emitDebt >= 1) { Spawn(); _emitDebt -= 1; }
        }
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Life) { _pool[i] = _pool[--_count]; i--; continue; }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
        }
    }

    private void Spawn()
    {
        if (_count == _pool.Length) return;
        float angle = (Direction + ((float)_random.NextDouble() * 2 - 1) * Spread) * MathF.PI / 180f;
        float speed = (SpeedMin + (float)_random.NextDouble() * (SpeedMax - SpeedMin)) * Scale;
        _pool[_count++] = new Particle
        {
            Position = new Vector2(((float)_random.NextDouble() * 2 - 1) * EmitArea.X, ((float)_random.NextDouble() * 2 - 1) * EmitArea.Y),
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Life = Lifetime * (0.8f + 0.4f * (float)_random.NextDouble()),
            Spin = ((float)_random.NextDouble() * 2 - 1) * 90,
        };
    }
}
