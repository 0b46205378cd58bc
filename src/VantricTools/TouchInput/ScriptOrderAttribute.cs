namespace VantricTools.TouchInput;

/// <summary>An execution-order number for the editor; it changes nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false, AllowMultiple = false)]
public sealed class ScriptOrderAttribute(int _order) : Attribute
{
    public int order = _order;
}
