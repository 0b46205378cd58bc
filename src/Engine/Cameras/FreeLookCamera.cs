using System.Numerics;

namespace Vantric.Engine.Cameras;

/// <summary>
/// Orbits <see cref="follow"/> at <see cref="radius"/>, at <see cref="yaw"/> around it and <see cref="pitch"/>
/// above it (degrees, pitch kept within its limits), looking at <see cref="lookAt"/> or else the follow target.
/// While it is live, a pointer drag that starts off the interface turns the orbit (on the desktop, the mouse).
/// </summary>
public sealed class FreeLookCamera : VirtualCameraBase
{
    public Transform? follow;
    public Transform? lookAt;
    public float radius = 8f;
    public float yaw;
    public float pitch = 20f;
    public float minPitch = -10f;
    public float maxPitch = 75f;
    /// <summary>Height above the target's origin of the point orbited and looked at.</summary>
    public float targetHeight = 1f;
    public bool dragWithPointer = true;
    public float degreesPerPixel = 0.3f;
    public float fieldOfView = 60f;

    [NonSerializedData] private bool _dragging;
    [NonSerializedData] private Vector2 _lastPointer;

    public override Transform? LookAtTarget => lookAt.IsAlive() ? lookAt : follow;

    protected override void UpdateState(float deltaTime, bool snap)
    {
        if (dragWithPointer) ReadDrag(snap);
        pitch = Math.Clamp(pitch, minPitch, maxPitch);
        if (!follow.IsAlive())
        {
            View = CameraView.Of(Transform, fieldOfView);
            return;
        }
        var centre = follow!.Position + new Vector3(0f, targetHeight, 0f);
        var orbit = Euler.ToQuaternion(pitch, yaw, 0f);
        var position = centre + Vector3.Transform(new Vector3(0f, 0f, -radius), orbit);
        var focus = lookAt.IsAlive() ? lookAt!.Position + new Vector3(0f, targetHeight, 0f) : centre;
        var rotation = Transform.LookRotation(focus - position, Vector3.UnitY);
        Transform.SetPositionAndRotation(position, rotation);
        View = new CameraView(position, rotation, fieldOfView);
    }

    private void ReadDrag(bool snap)
    {
        var input = World.Input;
        var pointer = input.PointerPosition;
        if (input.PointerDown || snap)
        {
            _dragging = input.PointerDown && !World.Ui.IsPointerOverUI();
            _lastPointer = pointer;
        }
        if (!input.PointerHeld) _dragging = false;
        if (_dragging)
        {
            var delta = pointer - _lastPointer;
            yaw += delta.X * degreesPerPixel;
            pitch += delta.Y * degreesPerPixel;
        }
        _lastPointer = pointer;
    }
}
