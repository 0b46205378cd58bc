namespace Vantric.Engine.Animation;

/// <summary>A state of a layer: how long one play of it lasts, whether it loops, the clip it poses and where it may go.</summary>
[Serializable]
public sealed class AnimatorState
{
    public string name = "";
    /// <summary>Seconds of one play at speed 1.</summary>
    public float length = 1f;
    public bool loop;
    public float speed = 1f;
    /// <summary>The motion it plays; none leaves the layer's bones alone.</summary>
    public ProceduralClip? clip;
    public List<AnimatorTransition> transitions = new();

    public AnimatorState() { }

    public AnimatorState(string name, float length, bool loop, ProceduralClip? clip)
    {
        this.name = name;
        this.length = length;
        this.loop = loop;
        this.clip = clip;
    }

    public AnimatorTransition AddTransition(string destination)
    {
        var transition = new AnimatorTransition(destination);
        transitions.Add(transition);
        return transition;
    }
}
