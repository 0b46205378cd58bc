using System.Numerics;
using Vantric.Engine;
using Time = Vantric.Engine.Time;

namespace VantricTools.CameraManager;

/// <summary>
/// A procedural camera shake: noise-driven offsets of position (world units) and rotation (degrees) in the
/// camera's view axes, under an amplitude envelope, for a duration or looping until stopped. Designer assets
/// are never run: <see cref="Play"/> starts a private copy, which the <see cref="CameraManager"/> folds into
/// the view after every frame until it is done. Runs on scaled game time, so it holds still while the game is paused.
/// </summary>
public class Shake : DataAsset
{
    /// <summary>Length of a looping shake's ease in and of any stop's ease out, in seconds.</summary>
    public const float TRANSITION_DURATION = 1f;
    /// <summary>Seeds are drawn from [0, SEED_RANGE) per axis.</summary>
    public const int SEED_RANGE = 1000;

    [SerializeField] private SmoothTypes m_smooth = SmoothTypes.EaseOut;
    [SerializeField] private NoiseTypes m_noise = NoiseTypes.Perlin;
    [SerializeField] private Vector3 m_moveExtent;
    [SerializeField] private Vector3 m_rotateExtent;
    [SerializeField] private float m_speed;
    [SerializeField] private bool m_loop;
    [SerializeField] private float m_duration;
    [NonSerializedData] private Vector3 m_seed;
    [NonSerializedData] private float m_startTime;
    [NonSerializedData] private Time? m_time;

    public SmoothTypes Smooth => m_smooth;
    public NoiseTypes Noise => m_noise;
    public Vector3 MoveExtent => m_moveExtent;
    public Vector3 RotateExtent => m_rotateExtent;
    public float Speed => m_speed;
    public bool Loop => m_loop;
    public float Duration => m_duration;
    public Vector3 Seed => m_seed;
    public float StartTime => m_startTime;

    /// <summary>A looping shake.</summary>
    public static Shake Create(SmoothTypes _smooth, NoiseTypes _noise, Vector3 _moveExtent, Vector3 _rotateExtent, float _speed) =>
        Create(_smooth, _noise, _moveExtent, _rotateExtent, _speed, true, 0f);

    /// <summary>A shake of <paramref name="_duration"/> seconds.</summary>
    public static Shake Create(SmoothTypes _smooth, NoiseTypes _noise, Vector3 _moveExtent, Vector3 _rotateExtent, float _speed, float _duration) =>
        Create(_smooth, _noise, _moveExtent, _rotateExtent, _speed, false, _duration);

    public static Shake Create(SmoothTypes _smooth, NoiseTypes _noise, Vector3 _moveExtent, Vector3 _rotateExtent, float _speed, bool _loop, float _duration) =>
        new()
        {
            m_smooth = _smooth, m_noise = _noise, m_moveExtent = _moveExtent, m_rotateExtent = _rotateExtent,
            m_speed = _speed, m_loop = _loop, m_duration = _duration,
        };

    /// <summary>Starts a running copy through the camera manager and returns it; none without a manager.</summary>
    public Shake? Play() => CameraManager.Instance?.ShakePlay(this);

    /// <summary>
    /// Prepares a running copy: the envelope starts now, the seeds are drawn, and a looping shake only fades
    /// in, over one second, then holds its full amplitude.
    /// </summary>
    public void Initialize()
    {
        m_time ??= World.Current?.Time;
        m_startTime = Now;
        var random = World.Current?.Seeds.Random ?? Random.Shared;
        m_seed = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * SEED_RANGE;
        if (!m_loop) return;
        m_duration = TRANSITION_DURATION;
        if (m_smooth == SmoothTypes.EaseInOut) m_smooth = SmoothTypes.EaseIn;
        else if (m_smooth == SmoothTypes.EaseOut) m_smooth = SmoothTypes.Constant;
    }

    /// <summary>As <see cref="Initialize()"/>, on the clocks of the world the shake plays in.</summary>
    internal void Initialize(Time _time)
    {
        m_time = _time;
        Initialize();
    }

    /// <summary>
    /// Ends a looping or long shake with a one-second ease out from full amplitude, or at the next composition
    /// when <paramref name="_immediate"/>. A timed shake of one second or less ends by itself and is left alone.
    /// </summary>
    public void Stop(bool _immediate = false)
    {
        if (!m_loop && m_duration <= TRANSITION_DURATION) return;
        m_smooth = SmoothTypes.EaseOut;
        m_loop = false;
        m_duration = TRANSITION_DURATION;
        m_startTime = _immediate ? Now - TRANSITION_DURATION : Now;
    }

    /// <summary>This frame's offset, a row-vector matrix (v * M): the rotation (about z, then x, then y), then the move.</summary>
    public Matrix4x4 ComputeMatrix()
    {
        float t = Now;
        var target = m_speed * (m_seed + new Vector3(t));
        var position = m_moveExtent != Vector3.Zero ? ApplyNoise(target, ApplySmooth(m_moveExtent, m_smooth)) : Vector3.Zero;
        var rotation = m_rotateExtent != Vector3.Zero ? Euler.ToQuaternion(ApplyNoise(target, ApplySmooth(m_rotateExtent, m_smooth))) : Quaternion.Identity;
        return Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
    }

    public bool IsDone() => !m_loop && Progress() >= 1f;

    /// <summary>The eased progress of the envelope in [0, 1]; a shake of no duration has run out at once.</summary>
    public float Progress()
    {
        float linear = m_duration > 0f ? Math.Clamp((Now - m_startTime) / m_duration, 0f, 1f) : 1f;
        return ApplyEaseOutSin(0f, 1f, linear);
    }

    public static float ApplyEaseOutSin(float _start, float _end, float _value) =>
        _start + (_end - _start) * MathF.Sin(_value * MathF.PI / 2f);

    /// <summary>The extents under the envelope at this moment.</summary>
    public Vector3 ApplySmooth(Vector3 _extents, SmoothTypes _smooth)
    {
        float p = Progress();
        return _smooth switch
        {
            SmoothTypes.EaseIn => _extents * p,
            SmoothTypes.EaseOut => _extents * (1f - p),
            SmoothTypes.EaseInOut => p < 0.5f ? _extents * p : _extents * (1f - p),
            _ => _extents,
        };
    }

    /// <summary>The noise offsets for the noise inputs <paramref name="_target"/>, within ±<paramref name="_amplitude"/> per axis.</summary>
    public Vector3 ApplyNoise(Vector3 _target, Vector3 _amplitude) => m_noise == NoiseTypes.Sin
        ? new Vector3(MathF.Sin(_target.X), MathF.Sin(_target.Y), MathF.Sin(_target.Z)) * _amplitude
        : new Vector3(Centred(_target.X), Centred(_target.Y), Centred(_target.Z)) * 2f * _amplitude;

    private static float Centred(float _input) => Vantric.Engine.Noise.Perlin(_input, _input) - 0.5f;

    private float Now => (float)((m_time ?? World.Current?.Time)?.TimeSinceStart ?? 0d);
}
