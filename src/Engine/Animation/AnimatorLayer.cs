namespace Vantric.Engine.Animation;

/// <summary>A state machine of its own whose pose is blended over the layers before it by its weight.</summary>
[Serializable]
public sealed class AnimatorLayer
{
    public string name = "";
    /// <summary>Starting weight; the first layer always counts fully.</summary>
    public float defaultWeight = 1f;
    public LayerBlending blending = LayerBlending.Override;
    /// <summary>State entered at start; empty means the first state.</summary>
    public string defaultState = "";
    public List<AnimatorState> states = new();
    /// <summary>Transitions tested from whatever state is current, before that state's own.</summary>
    public List<AnimatorTransition> anyStateTransitions = new();

    public AnimatorLayer() { }
    public AnimatorLayer(string name, float defaultWeight = 1f) { this.name = name; this.defaultWeight = defaultWeight; }

    public AnimatorState AddState(string name, float length, bool loop, ProceduralClip? clip = null)
    {
        var state = new AnimatorState(name, length, loop, clip);
        states.Add(state);
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(string destination)
    {
        var transition = new AnimatorTransition(destination);
        anyStateTransitions.Add(transition);
        return transition;
    }

    public int IndexOfState(string stateName)
    {
        for (int i = 0; i < states.Count; i++)
            if (states[i].name == stateName) return i;
        return -1;
    }
}
