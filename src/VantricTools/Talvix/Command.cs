using System.Numerics;

namespace VantricTools.Talvix;

/// <summary>
/// Tags a public field or a method of a component for the tuning console. Each constructor sets only its own
/// fields: a descriptor made with a range keeps its step at 0, and one made with a step keeps its range at (0, 0).
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Method, AllowMultiple = true, Inherited = true)]
public sealed class Command : Attribute
{
    /// <summary>Shown under a method's name.</summary>
    public string description = "";
    public int stepInt;
    /// <summary>Minimum and maximum of an integer slider.</summary>
    public (int min, int max) rangeInt;
    public float stepFloat;
    /// <summary>Minimum (x) and maximum (y) of a float slider.</summary>
    public Vector2 rangeFloat;

    public Command() { }
    public Command(string description) => this.description = description;
    public Command(int step) => stepInt = step;
    public Command(int min, int max) => rangeInt = (min, max);
    public Command(float step) => stepFloat = step;
    public Command(float min, float max) => rangeFloat = new Vector2(min, max);

    /// <summary>A pair counts as no range when its squared length is below 1e-10.</summary>
    public bool HasFloatRange => rangeFloat.LengthSquared() >= 1e-10f;
    public bool HasIntRange => (long)rangeInt.min * rangeInt.min + (long)rangeInt.max * rangeInt.max >= 1e-10;
}
