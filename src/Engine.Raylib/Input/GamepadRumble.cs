using Rl = Raylib_cs.Raylib;

namespace Vantric.Engine.Raylib.Input;

/// <summary>Haptics on the desktop: a short rumble of the first gamepad, stronger and longer for heavier types.</summary>
public sealed class GamepadRumble : IHapticMotor
{
    private const int Gamepad = 0;

    public void Play(HapticType type)
    {
        if (!Rl.IsGamepadAvailable(Gamepad)) return;
        var (strength, seconds) = Feel(type);
        Rl.SetGamepadVibration(Gamepad, strength, strength, seconds);
    }

    /// <summary>Strength (0 to 1) and length of each kind of feedback.</summary>
    public static (float Strength, float Seconds) Feel(HapticType type) => type switch
    {
        HapticType.Selection or HapticType.LightImpact or HapticType.SoftImpact => (0.25f, 0.06f),
        HapticType.MediumImpact or HapticType.Success => (0.5f, 0.1f),
        HapticType.HeavyImpact or HapticType.RigidImpact or HapticType.Failure => (0.85f, 0.16f),
        _ => (0.6f, 0.12f),
    };
}
