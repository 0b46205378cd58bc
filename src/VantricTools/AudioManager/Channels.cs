namespace VantricTools.AudioManager;

/// <summary>The channels sounds play on, each with its own pool of sources.</summary>
public enum Channels { SFX = 0, Music = 1 }
