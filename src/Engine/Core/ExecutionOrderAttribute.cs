namespace Vantric.Engine;

/// <summary>Sets the order in which the engine calls a component class's callbacks (lower runs first). Inherited.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
