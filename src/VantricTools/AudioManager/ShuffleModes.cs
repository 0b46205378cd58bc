namespace VantricTools.AudioManager;

/// <summary>How a sound of several clips picks the next: in order, at random, or at random but never the same twice running.</summary>
public enum ShuffleModes { Order = 0, Random = 1, RandomWithoutRepetitions = 2 }
