using Vantric.Engine;
using Vantric.Engine.Cameras;

namespace VantricTools.CameraManager;

/// <summary>
/// One shot of the scene: the virtual camera on the same object (add it before this component), registered
/// with the <see cref="CameraManager"/>. A camera that is not current has priority −1 and, unless
/// <see cref="StayActivate"/>, an inactive object; the current one has priority 1, so the brain shows it.
/// The typed variants (<see cref="ManagedVirtualCamera"/> and the others) check the kind of virtual camera.
/// </summary>
public partial class ManagedCamera : Behaviour
{
    /// <summary>Priorities of a camera that is not current, and of the current one.</summary>
    public const int PRIORITY_IDLE = -1, PRIORITY_CURRENT = 1;

    [SerializeField] private Transition? m_defaultTransition;
    [SerializeField] private bool m_activate = true;
    [SerializeField] private bool m_stayActivate;
    [SerializeField] private bool m_setCurrentAtAwake;
    [SerializeField] private VirtualCameraBase? m_virtualCamera;
    [NonSerializedData] private CameraManager? m_manager;

    /// <summary>This camera's own transition; designer data. None: the manager's default is used.</summary>
    public Transition? DefaultTransition { get => m_defaultTransition; set => m_defaultTransition = value; }

    /// <summary>The virtual camera on the same object; filled by <see cref="Reset"/> (at start-up when unset).</summary>
    public VirtualCameraBase? VirtualCamera => m_virtualCamera;

    /// <summary>Whether the camera counts as active.</summary>
    public bool IsActivated => m_activate;

    /// <summary>Designer data: the object stays active while the camera is not current.</summary>
    public bool StayActivate { get => m_stayActivate; set => m_stayActivate = value; }

    /// <summary>Designer data: the camera becomes current at start-up.</summary>
    public bool SetCurrentAtAwake { get => m_setCurrentAtAwake; set => m_setCurrentAtAwake = value; }

    protected override void OnCreate() => Awake();

    /// <summary>
    /// Start-up: registers with the manager, shows or hides its object, takes the idle priority and, with
    /// <see cref="SetCurrentAtAwake"/>, becomes current.
    /// </summary>
    protected virtual void Awake()
    {
        if (m_virtualCamera == null) Reset();
        m_manager = CameraManager.Instance;
        m_manager?.AddManagedCamera(this);
        if (m_stayActivate) Activate(true);
        else Deactivate();
        if (m_virtualCamera != null) m_virtualCamera.priority = PRIORITY_IDLE;
        if (m_setCurrentAtAwake) Transition();
    }

    /// <summary>Called when the camera becomes active, before its object is activated.</summary>
    protected virtual void OnActivate() { }

    /// <summary>Called when the camera stops being active, before its object is deactivated.</summary>
    protected virtual void OnDeactivate() { }

    /// <summary>Fills <see cref="VirtualCamera"/> from the same object; the variants also check its kind.</summary>
    public virtual void Reset() => m_virtualCamera = GetComponent<VirtualCameraBase>();

    /// <summary>Activates the camera and its object, if it was not active or <paramref name="_awake"/> says so.</summary>
    public void Activate(bool _awake = false)
    {
        if (!m_activate || _awake)
        {
            OnActivate();
            SceneObject.SetActive(true);
        }
        m_activate = true;
    }

    /// <summary>Deactivates the camera and, unless <see cref="StayActivate"/>, its object.</summary>
    public void Deactivate()
    {
        if (m_activate)
        {
            OnDeactivate();
            if (!m_stayActivate) SceneObject.SetActive(false);
        }
        m_activate = false;
    }

    protected override void OnDestroy()
    {
        if (m_manager.IsAlive()) m_manager!.RemoveManagedCamera(this);
    }

    /// <summary>The type error of a variant given a virtual camera of another kind.</summary>
    private protected InvalidCastException WrongKind(Type _expected) => new(
        $"{GetType().Name} on '{Name}' needs a {_expected.Name} on its object, but found {(m_virtualCamera == null ? "no virtual camera" : m_virtualCamera.GetType().Name)}.");
}
