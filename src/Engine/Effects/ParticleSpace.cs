namespace Vantric.Engine.Effects;

/// <summary>Whether live particles follow the effect when it moves (local) or stay where they were born (world).</summary>
public enum ParticleSpace { Local, World }
