using Vantric.Engine;

namespace VantricTools.Core.DesignPatterns;

/// <summary>Base of the designer catalogues of elements (see <see cref="Store{T}"/>).</summary>
public abstract class Store : DataAsset;
