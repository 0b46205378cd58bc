namespace VantricTools.Menus.Transitions;

/// <summary>The kind of animator parameter an <see cref="AnimatorParameterTransition"/> sets.</summary>
public enum ParameterTypes { Float = 0, Int = 1, Bool = 2, Trigger = 3 }
