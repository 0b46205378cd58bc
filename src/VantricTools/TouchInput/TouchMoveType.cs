namespace VantricTools.TouchInput;

/// <summary>The one direction a touch is given by its first fast enough frame.</summary>
public enum TouchMoveType { None = 0, Up = 1, Down = 2, Right = 3, Left = 4 }
