namespace Vantric.Engine;

public enum HapticType { Selection, Success, Warning, Failure, LightImpact, MediumImpact, HeavyImpact, RigidImpact, SoftImpact }

/// <summary>
/// Haptic feedback: counts what was asked and, while <see cref="Enabled"/>, hands it to the platform's
/// <see cref="Motor"/> (on the desktop a gamepad's rumble). Without a motor it plays nothing.
/// </summary>
public sealed class Haptics
{
    private readonly int[] _counts = new int[Enum.GetValues<HapticType>().Length];

    /// <summary>The player's switch: off, nothing reaches the motor.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>What makes the feedback felt; none by default.</summary>
    public IHapticMotor? Motor { get; set; }

    public int TotalPlayed { get; private set; }
    /// <summary>How many of the plays reached the motor.</summary>
    public int TotalFelt { get; private set; }
    public int Played(HapticType type) => _counts[(int)type];

    public void Play(HapticType type)
    {
        _counts[(int)type]++;
        TotalPlayed++;
        if (!Enabled || Motor == null) return;
        TotalFelt++;
        Motor.Play(type);
    }
}
