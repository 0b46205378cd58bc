using Vantric.Engine;
using Vantric.Engine.Effects;

namespace Game.Content.Effects;

/// <summary>Effect templates shared by the level content: copied where something happens, each removes itself when done.</summary>
public static class EffectTemplates
{
    /// <summary>
    /// The red splash an eaten enemy leaves behind. Its copies come from the object pooler and go back to it
    /// once played, so they do not destroy themselves.
    /// </summary>
    public static ParticleEffect Blood()
    {
        var template = SceneObject.CreateTemplate("Blood FX");
        template.Transform.LocalScale = new System.Numerics.Vector3(1.4f);
        var blood = ParticlePresets.BloodSplat(template.AddComponent<ParticleEffect>());
        blood.destroyOnFinish = false;
        return blood;
    }

    /// <summary>An effect child that waits for <see cref="ParticleEffect.Play"/>.</summary>
    public static ParticleEffect Child(Transform parent, string name, Func<ParticleEffect, ParticleEffect> preset, float scale, System.Numerics.Vector3 localPosition)
    {
        var fx = new SceneObject(name, parent);
        fx.Transform.LocalPosition = localPosition;
        fx.Transform.LocalScale = new System.Numerics.Vector3(scale);
        return preset(fx.AddComponent<ParticleEffect>());
    }
}
