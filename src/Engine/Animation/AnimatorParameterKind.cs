namespace Vantric.Engine.Animation;

/// <summary>The value kinds an animator parameter can hold.</summary>
public enum AnimatorParameterKind { Float = 0, Int = 1, Bool = 2, Trigger = 3 }
