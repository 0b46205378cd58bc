namespace Vantric.Engine;

/// <summary>The clocks of one world: scaled game time, unscaled real time, the fixed physics step and the wall clock.</summary>
public sealed class Time
{
    public const float FixedStep = 0.02f;
    private float _timeScale = 1f;

    /// <summary>Seconds of scaled time in this frame; inside a physics step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : ScaledFrameDelta;
    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime => FixedStep;
    public double TimeSinceStart { get; private set; }
    public double UnscaledTimeSinceStart { get; private set; }
    public double FixedTime { get; internal set; }
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }
    internal float ScaledFrameDelta { get; private set; }

    /// <summary>Multiplies scaled time; 0 stops it.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale cannot be negative.");
    }

    public IWallClock WallClock { get; set; } = SystemWallClock.Instance;
    public DateTime Now => WallClock.Now;
    public DateTime UtcNow => WallClock.UtcNow;

    internal void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        ScaledFrameDelta = unscaledDelta * _timeScale;
        UnscaledTimeSinceStart += unscaledDelta;
        TimeSinceStart += ScaledFrameDelta;
    }
}
