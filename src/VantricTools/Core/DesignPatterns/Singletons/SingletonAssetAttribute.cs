namespace VantricTools.Core.DesignPatterns;

/// <summary>The resource name under which a <see cref="SingletonAsset{T}"/> class's asset is stored.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class SingletonAssetAttribute(string _filename) : Attribute
{
    public string Filename { get; } = _filename;
}
