using Vantric.Engine;

namespace VantricTools.Core.DesignPatterns;

/// <summary>
/// Base of the components created once per concrete class before the first scene loads (see
/// <see cref="SingletonBoot"/>); they survive every scene load and are never placed in a scene.
/// </summary>
[ExecutionOrder(-1000)]
public abstract class SingletonAutoInitialize : Behaviour;
