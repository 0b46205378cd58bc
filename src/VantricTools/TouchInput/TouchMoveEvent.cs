namespace VantricTools.TouchInput;

/// <summary>A move direction was detected.</summary>
public delegate void TouchMoveEvent(TouchMoveType _moveType);
