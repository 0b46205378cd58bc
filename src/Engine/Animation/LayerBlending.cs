namespace Vantric.Engine.Animation;

/// <summary>How a layer combines with the layers below it, scaled by its weight.</summary>
public enum LayerBlending
{
    /// <summary>Replaces the pose of the bones its clip moves.</summary>
    Override,
    /// <summary>Adds its motion on top of the pose below.</summary>
    Additive,
}
