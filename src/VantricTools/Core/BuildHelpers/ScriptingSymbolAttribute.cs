namespace VantricTools.Core.BuildHelpers;

/// <summary>Names a compile-time symbol for the build tooling.</summary>
[AttributeUsage(AttributeTargets.All, AllowMultiple = true)]
public sealed class ScriptingSymbolAttribute(string _value) : Attribute
{
    public string Value { get; } = _value;
}
