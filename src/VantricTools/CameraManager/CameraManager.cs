using Vantric.Engine;
using Vantric.Engine.Cameras;
using VantricTools.Core.DesignPatterns;
using VantricTools.Core.DesignPatterns.Internal;

namespace VantricTools.CameraManager;

/// <summary>
/// Sits on the scene's rendering camera, beside the <see cref="CameraBrain"/>. Keeps the managed cameras,
/// knows the current one, switches to another through a timed <see cref="VantricTools.CameraManager.Transition"/>, and after every
/// frame folds the running <see cref="Shake"/>s into the camera's view. A scene singleton: managed cameras,
/// transitions and shakes reach it through <c>Instance</c>. Runs after the brain, so shakes bend the view
/// the brain placed in the same frame.
/// </summary>
[ExecutionOrder(CameraBrain.LateOrder + 10)]
public partial class CameraManager : Singleton<CameraManager>
{
    [SerializeField] private Camera? m_camera;
    [SerializeField] private CameraBrain? m_brain;
    [SerializeField] private Transition? m_defaultTransition;
    [NonSerializedData] private Transition? m_currentTransition;
    [NonSerializedData] private ManagedCamera? m_currentManagedCamera;
    [NonSerializedData] private readonly List<ManagedCamera> m_managedCameras = new();

    /// <summary>The rendering camera on the same object; filled by <see cref="Reset"/> (at creation when unset).</summary>
    public Camera? Camera => m_camera;

    /// <summary>The brain on the same object; filled like <see cref="Camera"/>.</summary>
    public CameraBrain? Brain => m_brain;

    /// <summary>Designer data: the transition of managed cameras that have none of their own.</summary>
    public Transition? DefaultTransition { get => m_defaultTransition; set => m_defaultTransition = value; }

    /// <summary>The running or last transition: always a private copy.</summary>
    public Transition? CurrentTransition => m_currentTransition;

    /// <summary>The camera the last transition switched to; it changes at the request, not when the blend ends.</summary>
    public ManagedCamera? CurrentManagedCamera => m_currentManagedCamera;

    /// <summary>The registration list itself, in order of registration.</summary>
    public List<ManagedCamera> ManagedCamera => m_managedCameras;

    /// <summary>Fills <see cref="Camera"/> and <see cref="Brain"/> from the same object.</summary>
    public void Reset()
    {
        m_camera = GetComponent<Camera>();
        m_brain = GetComponent<CameraBrain>();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_camera == null || m_brain == null) Reset();
    }

    /// <summary>The camera registered last whose object has this name; none: an error is logged.</summary>
    public ManagedCamera? GetManagedCamera(string _name)
    {
        for (int i = m_managedCameras.Count - 1; i >= 0; i--)
            if (m_managedCameras[i].SceneObject.Name == _name) return m_managedCameras[i];
        LogError("Unable to find camera " + _name + "!");
        return null;
    }

    /// <summary>The camera at this registration index; out of range: an error is logged.</summary>
    public ManagedCamera? GetManagedCamera(int _index)
    {
        if (_index >= 0 && _index < m_managedCameras.Count) return m_managedCameras[_index];
        LogError(string.Format("Unable to find camera at index {0}!", _index));
        return null;
    }

    public void AddManagedCamera(ManagedCamera _managedCamera) => m_managedCameras.Add(_managedCamera);

    /// <summary>Unregisters the camera; when it was the current one, none is current and the next switch ends at once.</summary>
    public void RemoveManagedCamera(ManagedCamera _managedCamera)
    {
        m_managedCameras.Remove(_managedCamera);
        if (m_currentManagedCamera == _managedCamera) m_currentManagedCamera = null;
    }

    internal void LogError(string _message) => (SceneObject.World ?? World.Current)?.Log.Error(_message);
}
