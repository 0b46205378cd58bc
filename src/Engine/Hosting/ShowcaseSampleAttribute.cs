namespace Vantric.Engine;

/// <summary>
/// Marks a class that exists only for a showcase screen (a sample to try the subsystem on), so listings of the
/// program's own classes, such as the tuning console's <c>--list-commands</c>, leave it out.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ShowcaseSampleAttribute : Attribute;
