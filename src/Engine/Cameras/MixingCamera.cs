using System.Numerics;

namespace Vantric.Engine.Cameras;

/// <summary>
/// A weighted mix of its child cameras: position and field of view are weighted means, the rotation the
/// normalised weighted sum (level when every child is). <see cref="weights"/> go by the order of the child
/// objects that carry a camera, enabled or not (a missing weight is 0); with no weight at all the view is
/// the mixing camera's own pose.
/// </summary>
public sealed class MixingCamera : CameraGroup
{
    public List<float> weights = new();

    [NonSerializedData] private VirtualCameraBase? _heaviest;

    public override VirtualCameraBase? LiveChild => _heaviest;

    public float GetWeight(int child) => child >= 0 && child < weights.Count ? weights[child] : 0f;

    public void SetWeight(int child, float weight)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(child);
        while (weights.Count <= child) weights.Add(0f);
        weights[child] = MathF.Max(weight, 0f);
    }

    protected override void UpdateState(float deltaTime, bool snap)
    {
        float total = 0f, fieldOfView = 0f, heaviest = 0f;
        var position = Vector3.Zero;
        var rotation = new Quaternion(0f, 0f, 0f, 0f);
        Quaternion? first = null;
        bool level = true;
        _heaviest = null;
        var children = Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            float weight = GetWeight(ChildSlot(child));
            if (!(weight > 0f)) continue;
            child.Advance(deltaTime);
            var state = child.View;
            position += state.Position * weight;
            fieldOfView += state.FieldOfView * weight;
            // Quaternions q and -q are the same turn: align each with the first so they add up, not cancel.
            first ??= state.Rotation;
            var turn = Quaternion.Dot(first.Value, state.Rotation) < 0f ? Quaternion.Negate(state.Rotation) : state.Rotation;
            rotation += turn * weight;
            level &= CameraView.IsLevel(state.Rotation);
            total += weight;
            if (weight > heaviest) (heaviest, _heaviest) = (weight, child);
        }
        View = total > 0f
            ? new CameraView(position / total, level ? CameraView.Level(Quaternion.Normalize(rotation)) : Quaternion.Normalize(rotation), fieldOfView / total)
            : OwnView();
    }
}
