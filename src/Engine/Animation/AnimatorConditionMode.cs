namespace Vantric.Engine.Animation;

/// <summary>
/// How a condition tests its parameter: <see cref="If"/> and <see cref="IfNot"/> read bools and triggers,
/// the comparisons read floats and integers against the threshold.
/// </summary>
public enum AnimatorConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }
