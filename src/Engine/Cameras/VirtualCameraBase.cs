namespace Vantric.Engine.Cameras;

/// <summary>
/// A shot of the scene that a <see cref="CameraBrain"/> can put the real camera on. The brain makes the
/// enabled camera of highest <see cref="priority"/> live and blends when that changes. A camera on a direct
/// child of a <see cref="CameraGroup"/> belongs to the group, which chooses among its children instead.
/// A camera is updated only while it takes part in the view; the first update after a pause snaps (no damping).
/// A subclass that overrides <see cref="OnEnable"/> or <see cref="OnDisable"/> calls the base.
/// </summary>
public abstract class VirtualCameraBase : Behaviour
{
    /// <summary>Of the cameras standing on their own, the enabled one of highest priority is live.</summary>
    public int priority;

    [NonSerializedData] private int _lastUpdateFrame = -1;

    /// <summary>The view this camera asked for at its last update.</summary>
    public CameraView View { get; protected set; }

    /// <summary>The group this camera is a child of, while it is enabled.</summary>
    public CameraGroup? ParentGroup { get; private set; }

    /// <summary>What the camera keeps in view, if anything: a clear shot tests its line of sight to it.</summary>
    public virtual Transform? LookAtTarget => null;

    /// <summary>Brings <see cref="View"/> up to date, once a frame however often it is asked.</summary>
    public void Advance(float deltaTime)
    {
        int frame = Time.FrameCount;
        if (frame == _lastUpdateFrame) return;
        bool snap = _lastUpdateFrame < 0 || _lastUpdateFrame < frame - 1;
        _lastUpdateFrame = frame;
        UpdateState(deltaTime, snap);
    }

    /// <summary>Computes <see cref="View"/>; with <paramref name="snap"/>, goes straight to the goal, without damping.</summary>
    protected abstract void UpdateState(float deltaTime, bool snap);

    /// <summary>Called when the camera becomes the one a blend goes to (a brain's live camera, a group's chosen child).</summary>
    protected internal virtual void OnBecameLive() { }

    protected override void OnEnable()
    {
        ParentGroup = Transform.Parent?.SceneObject.GetComponent<CameraGroup>();
        if (ParentGroup != null) ParentGroup.AddChild(this);
        else World.VirtualCameras.Add(this);
    }

    protected override void OnDisable()
    {
        if (ParentGroup != null) ParentGroup.RemoveChild(this);
        else SceneObject.World?.VirtualCameras.Remove(this);
        ParentGroup = null;
    }
}
