namespace VantricTools.TouchInput;

/// <summary>How many fingers the touch manager sees: none, one, or two and more.</summary>
public enum TouchState { NONE = 0, SINGLE = 1, DOUBLE = 2 }
