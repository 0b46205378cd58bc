namespace Vantric.Engine.Audio;

/// <summary>
/// A handle to one sound a device is playing. The generation makes a stale handle harmless once
/// the device has reused the slot for another sound. The default value is no voice.
/// </summary>
public readonly record struct AudioVoice(int Slot, int Generation)
{
    public bool IsNone => Generation == 0;
}
