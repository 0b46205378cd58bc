namespace Vantric.Engine.Animation;

/// <summary>
/// Designer data of an animator: its parameters and its layers of states. Shared by every animator that
/// uses it and never changed at run time; each <see cref="Animator"/> keeps its own parameter values and state.
/// </summary>
public sealed class AnimatorController : DataAsset
{
    public List<AnimatorParameter> parameters = new();
    public List<AnimatorLayer> layers = new();

    public AnimatorController AddFloat(string name, float value = 0f)
    {
        parameters.Add(new AnimatorParameter(name, AnimatorParameterKind.Float) { defaultFloat = value });
        return this;
    }

    public AnimatorController AddInt(string name, int value = 0)
    {
        parameters.Add(new AnimatorParameter(name, AnimatorParameterKind.Int) { defaultInt = value });
        return this;
    }

    public AnimatorController AddBool(string name, bool value = false)
    {
        parameters.Add(new AnimatorParameter(name, AnimatorParameterKind.Bool) { defaultBool = value });
        return this;
    }

    public AnimatorController AddTrigger(string name)
    {
        parameters.Add(new AnimatorParameter(name, AnimatorParameterKind.Trigger));
        return this;
    }

    public AnimatorLayer AddLayer(string name, float defaultWeight = 1f, LayerBlending blending = LayerBlending.Override)
    {
        var layer = new AnimatorLayer(name, defaultWeight) { blending = blending };
        layers.Add(layer);
        return layer;
    }
}
