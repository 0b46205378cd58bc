using System.Reflection;

namespace VantricTools.Talvix;

/// <summary>A tagged method found by the scan: its handle (name, parameters with their defaults, invocation) and its descriptor.</summary>
public sealed class MethodReference
{
    public readonly MethodInfo info;
    public readonly Command attribute;

    public MethodReference(MethodInfo info, Command attribute)
    {
        this.info = info;
        this.attribute = attribute;
    }

    public override string ToString() => $"{info.DeclaringType?.Name}.{info.Name}";
}
