namespace VantricTools.AudioManager;

/// <summary>Sound-effect ids: each value's name is the <see cref="AudioData.ID"/> of the sound it plays.</summary>
public enum SFX { Laser = 0, PowerUp = 1 }
