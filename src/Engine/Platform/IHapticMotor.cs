namespace Vantric.Engine;

/// <summary>A platform's vibration motor: a phone's taptic engine, a gamepad's rumble.</summary>
public interface IHapticMotor
{
    void Play(HapticType type);
}
