namespace VantricTools.AudioManager;

/// <summary>Music ids: each value's name is the <see cref="AudioData.ID"/> of the track it plays ("Music 1" answers to Music_1).</summary>
public enum Music { Music_1 = 0, Music_2 = 1 }
