namespace Vantric.Engine.Animation;

/// <summary>
/// What a layer is playing. <see cref="NormalizedTime"/> counts plays of the state: 0.5 is half-way through
/// the first, 2.25 a quarter into the third loop; it goes on growing past 1 in a state that does not loop.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => Name == name;
}
