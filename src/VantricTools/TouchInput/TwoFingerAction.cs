namespace VantricTools.TouchInput;

/// <summary>A two-finger change of this frame: pinch distance in pixels, or turn angle in degrees.</summary>
public delegate void TwoFingerAction(float _value);
