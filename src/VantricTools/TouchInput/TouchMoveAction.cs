namespace VantricTools.TouchInput;

/// <summary>Something happened to one finger: down, held, up, tap.</summary>
public delegate void TouchMoveAction(FingerTouch _finger);
