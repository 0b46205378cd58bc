using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Effects;
using VantricTools.Core.Helpers;

namespace Game;

/// <summary>One-shot effects played where something happens, taken from the object pooler instead of made per event.</summary>
public static class PooledEffects
{
    /// <summary>
    /// Plays a copy of <paramref name="template"/> at <paramref name="position"/> under <paramref name="parent"/>;
    /// the copy goes back to its pool once its last particle has lived out its longest life.
    /// </summary>
    public static ParticleEffect Spawn(ParticleEffect template, Transform? parent, Vector3 position)
    {
        var effect = ObjectPooler.Instantiate(template, parent, position, Quaternion.Identity);
        ObjectPooler.Destroy(effect, template.duration + template.lifetime * (1f + template.lifetimeVariation));
        return effect;
    }
}
