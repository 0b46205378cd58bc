namespace Vantric.Engine;

/// <summary>Marks a non-public field as designer data: it is saved to JSON and copied when an object is cloned.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;

/// <summary>Keeps a public field out of JSON and out of clones.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NonSerializedDataAttribute : Attribute;
