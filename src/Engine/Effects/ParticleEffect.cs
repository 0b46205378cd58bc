using System.Numerics;
using Vantric.Engine.Core.Internal;
using Vantric.Engine.Effects.Internal;

namespace Vantric.Engine.Effects;

/// <summary>
/// Emits camera-facing particles from a shape: a burst at the start of every cycle plus a steady rate, each
/// particle living its lifetime while it flies, falls under gravity, and changes size and colour. The
/// effect's own world scale scales its shape, speeds, sizes and gravity. Particles live in a fixed pool of
/// <see cref="maxParticles"/>: a full pool skips new ones, and a running effect allocates nothing.
/// </summary>
public sealed class ParticleEffect : Behaviour, IDrawSource
{
    public bool playOnAwake;
    public bool loop = true;
    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 1f;
    public int maxParticles = 100;
    /// <summary>Particles per second while emitting.</summary>
    public float emissionRate = 10f;
    /// <summary>Particles emitted at once at the start of every cycle.</summary>
    public int burstCount;
    public float lifetime = 1f;
    /// <summary>Spread of the lifetime as a fraction either side (0.2 = ±20 %); the same for speed and size.</summary>
    public float lifetimeVariation;
    public float startSpeed = 1f;
    public float speedVariation;
    public float startSize = 0.2f;
    public float sizeVariation;
    /// <summary>Size at the end of life as a multiple of the start size.</summary>
    public float endSize = 1f;
    public Color startColor = Color.White;
    public Color endColor = Color.White;
    /// <summary>Downward acceleration in units per second squared; negative lifts (smoke, glows).</summary>
    public float gravity;
    public ParticleShape shape = ParticleShape.Point;
    public float shapeRadius = 0.5f;
    /// <summary>Half-angle in degrees of a cone's spread around +Y.</summary>
    public float coneAngle = 25f;
    public ParticleSpace simulationSpace = ParticleSpace.Local;
    public bool useUnscaledTime;
    /// <summary>Destroys the effect's object once a played effect has finished and its last particle died.</summary>
    public bool destroyOnFinish;
    /// <summary>Seed of the effect's random sequence; 0 gives each effect a sequence of its own.</summary>
    public uint seed;

    [NonSerializedData] private Particle[] _particles = [];
    [NonSerializedData] private int _count;
    [NonSerializedData] private bool _playing;
    [NonSerializedData] private bool _emitting;
    [NonSerializedData] private float _time;
    [NonSerializedData] private float _emitDebt;
    [NonSerializedData] private int _burstDue;
    [NonSerializedData] private ParticleRandom _random;
    [NonSerializedData] private bool _seeded;
    private static uint s_seedCounter;

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, or until a one-shot effect has emitted all and its particles died.</summary>
    public bool IsPlaying => _playing;
    public bool IsEmitting => _emitting;
    public int ParticleCount => _count;
    /// <summary>Size of the particle pool.</summary>
    public int Capacity => _particles.Length;
    /// <summary>Seconds into the current emission cycle.</summary>
    public float CycleTime => _time;

    /// <summary>
    /// Starts (or restarts) a cycle; particles still alive carry on. The burst leaves at the next simulation
    /// step, so an effect placed right after it was created or played bursts from where it was put.
    /// </summary>
    public void Play()
    {
        _playing = _emitting = true;
        _time = 0f;
        _emitDebt = 0f;
        _burstDue = burstCount;
    }

    /// <summary>Stops emitting; the live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = _emitting = false;
        _burstDue = 0;
        if (clear) _count = 0;
    }

    public void Clear() => _count = 0;

    /// <summary>Emits particles now, as many as the pool has room for.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        if (count <= 0 || _count >= _particles.Length) return;
        bool world = simulationSpace == ParticleSpace.World;
        var placement = world ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        var rotation = world ? Transform.Rotation : Quaternion.Identity;
        float scale = world ? UniformScale() : 1f;
        for (int i = 0; i < count && _count < _particles.Length; i++)
        {
            EmitterShapes.Sample(shape, shapeRadius, coneAngle, ref _random, out var position, out var direction);
            ref var p = ref _particles[_count++];
            p.Position = Vector3.Transform(position, placement);
            p.Velocity = Vector3.Transform(direction, rotation) * (_random.Vary(startSpeed, speedVariation) * scale);
            p.Lifetime = MathF.Max(_random.Vary(lifetime, lifetimeVariation), 1e-3f);
            p.Size = _random.Vary(startSize, sizeVariation) * scale;
            p.Age = 0f;
        }
    }

    public void Collect(DrawList list)
    {
        if (_count == 0) return;
        bool local = simulationSpace == ParticleSpace.Local;
        var placement = local ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        float scale = local ? UniformScale() : 1f;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            float t = p.Age / p.Lifetime;
            float size = p.Size * scale * (1f + (endSize - 1f) * t);
            list.Particles.Add(new ParticleDraw(Vector3.Transform(p.Position, placement), size, Color.Lerp(startColor, endColor, t)));
        }
    }

    protected override void OnEnable()
    {
        // The pool is made with the effect, not at its first play, which comes in the middle of play.
        EnsureCapacity();
        World.Drawing.Add(this);
        if (playOnAwake) Play();
    }

    protected override void OnDisable()
    {
        SceneObject.World?.Drawing.Remove(this);
        Stop(clear: true);
    }

    /// <summary>Gives the pool back for the next effect of its size, so a stale reference to a destroyed effect keeps none.</summary>
    protected override void OnDestroy()
    {
        SpareArrays<Particle>.Return(_particles);
        _particles = [];
        _count = 0;
    }

    protected override void OnFrame() => Simulate(useUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>Ages, moves and retires the live particles, then emits this step's share.</summary>
    internal void Simulate(float dt)
    {
        if (_count == 0 && !_emitting)
        {
            if (_playing) Finish();
            return;
        }
        Integrate(dt);
        if (_burstDue > 0)
        {
            Emit(_burstDue);
            _burstDue = 0;
        }
        if (_emitting) EmitOverTime(dt);
    }

    private void Integrate(float dt)
    {
        var acceleration = simulationSpace == ParticleSpace.World
            ? new Vector3(0f, -gravity * UniformScale(), 0f)
            : Transform.InverseTransformDirection(new Vector3(0f, -gravity, 0f));
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                p = _particles[--_count];
                i--;
                continue;
            }
            p.Velocity += acceleration * dt;
            p.Position += p.Velocity * dt;
        }
    }

    private void EmitOverTime(float dt)
    {
        float before = _time;
        _time += dt;
        float active = loop ? dt : MathF.Max(0f, MathF.Min(_time, duration) - before);
        _emitDebt += emissionRate * active;
        int due = (int)(_emitDebt + 1e-4f);
        _emitDebt -= due;
        Emit(due);
        if (loop)
        {
            while (duration > 0f && _time >= duration)
            {
                _time -= duration;
                Emit(burstCount);
            }
        }
        else if (_time >= duration) _emitting = false;
    }

    private void Finish()
    {
        _playing = false;
        if (destroyOnFinish) SceneObject.Destroy();
    }

    private void EnsurePool()
    {
        if (!_seeded)
        {
            // An unseeded emitter draws from its world's seeds, so a replayed run emits the same particles.
            _random = new ParticleRandom(seed != 0 ? seed : World?.Seeds.NextNonZero() ?? Interlocked.Increment(ref s_seedCounter) * 2654435761u);
            _seeded = true;
        }
        EnsureCapacity();
    }

    private void EnsureCapacity()
    {
        int size = Math.Max(maxParticles, 0);
        if (_particles.Length == size) return;
        SpareArrays<Particle>.Return(_particles);
        _particles = SpareArrays<Particle>.Rent(size);
        _count = 0;
    }

    /// <summary>The effect's world scale as one factor: the mean of its axes.</summary>
    private float UniformScale()
    {
        var s = Transform.LossyScale;
        return (MathF.Abs(s.X) + MathF.Abs(s.Y) + MathF.Abs(s.Z)) / 3f;
    }
}
