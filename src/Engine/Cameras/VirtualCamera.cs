using System.Numerics;
using Vantric.Engine.Cameras.Internal;

namespace Vantric.Engine.Cameras;

/// <summary>
/// A plain shot: the camera's own pose, or following <see cref="follow"/> at <see cref="followOffset"/> and
/// turned towards <see cref="lookAt"/>, each with its damping (a time constant in seconds; 0 is rigid). A
/// camera with a target moves its own object, so its transform always shows where the shot is.
/// </summary>
public sealed class VirtualCamera : VirtualCameraBase
{
    public Transform? follow;
    /// <summary>From the follow target to the camera, in world axes.</summary>
    public Vector3 followOffset = new(0f, 3f, -8f);
    public Transform? lookAt;
    public float positionDamping;
    public float rotationDamping;
    public float fieldOfView = 60f;

    public override Transform? LookAtTarget => lookAt;

    protected override void UpdateState(float deltaTime, bool snap)
    {
        var transform = Transform;
        var position = transform.Position;
        var rotation = transform.Rotation;
        if (follow.IsAlive())
        {
            var goal = follow!.Position + followOffset;
            position = snap ? goal : Vector3.Lerp(position, goal, Damping.Factor(positionDamping, deltaTime));
        }
        if (lookAt.IsAlive())
        {
            var goal = Transform.LookRotation(lookAt!.Position - position, Vector3.UnitY);
            rotation = snap ? goal : Quaternion.Slerp(rotation, goal, Damping.Factor(rotationDamping, deltaTime));
        }
        if (follow.IsAlive() || lookAt.IsAlive()) transform.SetPositionAndRotation(position, rotation);
        View = new CameraView(position, rotation, fieldOfView);
    }
}
