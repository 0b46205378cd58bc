namespace Engine;

public enum HapticType { Selection, Success, Warning, Failure, LightImpact, MediumImpact, HeavyImpact, RigidImpact, SoftImpact }

/// <summary>Haptic feedback. The desktop has no motor: it plays nothing and counts what was asked.</summary>
public sealed class Haptics
{
    private readonly int[] _counts = new int[Enum.GetValues<HapticType>().Length];

    public int TotalPlayed { get; private set; }
    public int Played(HapticType type) => _counts[(int)type];

    public void Play(HapticType type)
    {
        _counts[(int)type]++;
        TotalPlayed++;
    }
}
