namespace Vantric.Engine.Animation;

/// <summary>
/// A move to another state of the same layer, taken when every condition holds and, with
/// <see cref="hasExitTime"/>, once the source state has played to <see cref="exitTime"/> (normalized).
/// A transition with neither conditions nor exit time never fires. Triggers it tests are consumed when it is taken.
/// </summary>
[Serializable]
public sealed class AnimatorTransition
{
    public string destination = "";
    public List<AnimatorCondition> conditions = new();
    public bool hasExitTime;
    public float exitTime = 1f;
    /// <summary>Cross-fade length in seconds; 0 switches at once.</summary>
    public float duration;
    /// <summary>For any-state transitions: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf;

    public AnimatorTransition() { }
    public AnimatorTransition(string destination) => this.destination = destination;

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WithExitTime(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition WithDuration(float seconds)
    {
        duration = seconds;
        return this;
    }
}
