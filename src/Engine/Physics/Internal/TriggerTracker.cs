namespace Vantric.Engine.Physics.Internal;

/// <summary>
/// Overlapping pairs that involve a trigger, recorded by the broad-phase filter during a step and compared
/// with the previous step's, so each pair raises one enter when it begins. Jitter does not test pairs of two
/// sleeping (or static) bodies, so such pairs are carried over instead of being taken for exits.
/// </summary>
internal sealed class TriggerTracker
{
    private Dictionary<long, (ColliderShape A, ColliderShape B)> _current = new();
    private Dictionary<long, (ColliderShape A, ColliderShape B)> _previous = new();
    public readonly List<(ColliderShape A, ColliderShape B)> Entered = new();

    public void BeginStep()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        Entered.Clear();
    }

    public void Record(ColliderShape a, ColliderShape b)
    {
        if (a.Collider.Id > b.Collider.Id) (a, b) = (b, a);
        _current.TryAdd(ColliderPair.Key(a.Collider, b.Collider), (a, b));
    }

    public void EndStep()
    {
        foreach (var (key, pair) in _previous)
            if (!_current.ContainsKey(key) && StillResting(pair.A) && StillResting(pair.B)) _current.Add(key, pair);
        foreach (var (key, pair) in _current)
            if (!_previous.ContainsKey(key)) Entered.Add(pair);
    }

    private static bool StillResting(ColliderShape shape) => shape.Collider.Shape == shape && !shape.RigidBody.IsActive;
}
