using Vantric.Engine.Cameras.Internal;

namespace Vantric.Engine.Cameras;

/// <summary>
/// Sits on the rendering camera's object and, late after every frame, places it from the live virtual
/// camera: the enabled, stand-alone one of highest priority (the one enabled last among equals). When that
/// changes, the view blends by <see cref="defaultBlend"/> as it is at that moment; the running blend is
/// <see cref="ActiveBlend"/>, whose length may be changed while it runs. With no virtual camera the real
/// camera is left where it is.
/// </summary>
[ExecutionOrder(LateOrder)]
public sealed class CameraBrain : Behaviour
{
    /// <summary>Late, after the frame's movers and tweens; anything that bends the placed view runs after it.</summary>
    public const int LateOrder = 1000;

    public CameraBlendDefinition defaultBlend = new(CameraBlendStyle.EaseInOut, 2f);
    /// <summary>Blend and damp by real time, unaffected by the time scale.</summary>
    public bool ignoreTimeScale;

    [NonSerializedData] private readonly ChildSwitch _switch = new();
    [NonSerializedData] private Camera? _camera;

    /// <summary>The camera on the same object, which the brain places.</summary>
    public Camera? OutputCamera => _camera.IsAlive() ? _camera : _camera = GetComponent<Camera>();

    public VirtualCameraBase? LiveCamera => _switch.Current;

    /// <summary>The blend in progress; none when the view rests on one camera.</summary>
    public CameraBlend? ActiveBlend => _switch.ActiveBlend;
    public bool IsBlending => _switch.ActiveBlend != null;

    /// <summary>The view placed at the last update.</summary>
    public CameraView View { get; private set; }

    protected override void OnAfterFrame() => UpdateView(ignoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>Chooses the live camera, advances the blend and places the real camera.</summary>
    public void UpdateView(float deltaTime)
    {
        _switch.SwitchTo(World.VirtualCameras.Highest(), defaultBlend, View, cut: _switch.Current == null);
        if (_switch.Current == null) return;
        var state = _switch.Update(deltaTime, View);
        View = state;
        Transform.SetPositionAndRotation(state.Position, state.Rotation);
        if (OutputCamera is { } camera) camera.fieldOfView = state.FieldOfView;
    }
}
