using Vantric.Engine;

namespace VantricTools.Core.DesignPatterns;

/// <summary>
/// Base of the data assets held as the one instance of their class: loaded at start-up by the name in their
/// <see cref="SingletonAssetAttribute"/> (see <see cref="SingletonBoot"/>).
/// </summary>
public abstract class SingletonAsset : DataAsset
{
    /// <summary>Registers this asset as the instance of its class.</summary>
    protected abstract void Initialize();

    internal void CallInitialize() => Initialize();
}
