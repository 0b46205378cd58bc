/*
 * Creates the shots that the tour switches between, all aimed at or following the same runner.
 * Each builder takes an object from Inactive, adds and configures its virtual camera, and passes
 * it to Managed, which adds the matching managed component and switches the object on. Chase and
 * Fixed configure the plain virtual cameras, whether used alone or as children of a composite one.
 * The runner must already carry its Animator, since StateDriven reads it.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Cameras;

namespace VantricTools.CameraManager.Internal;

/// <summary>
/// The showcase's six managed cameras, one of each kind, each with a default transition of its own style.
/// Each is built on an inactive object and switched on once its designer fields are set, as a scene would be.
/// </summary>
internal static class ShowcaseCameras
{
    /// <summary>
    /// CameraTour also finds the camera through this name, so the object has to keep it.
    /// </summary>
    public const string SPHERE = "Sphere";

    /// <summary>
    /// The order is a contract with CameraTour: its steps and buttons use these positions, and its
    /// Animate expects the free look at 3 and the mixing camera at 4. In another order, Animate's
    /// type checks would fail silently and both would stand still.
    /// </summary>
    public static List<ManagedCamera> Build(Transform root, Transform runner) =>
    [
        Plain(root, runner),
        BlendList(root, runner),
        ClearShot(root, runner),
        FreeLook(root, runner),
        Mixing(root, runner),
        StateDriven(root, runner),
    ];

    private static ManagedCamera Plain(Transform root, Transform runner)
    {
        var shot = Inactive(SPHERE, root).AddComponent<VirtualCamera>();
        Chase(shot, runner, new Vector3(0f, 5f, -9f), 0.35f);
        return Managed<ManagedVirtualCamera>(shot, Transition.Create(1f, CameraBlendStyle.EaseInOut));
    }

    private static ManagedCamera BlendList(Transform root, Transform runner)
    {
        var list = Inactive("Blend List", root).AddComponent<BlendListCamera>();
        // The children come first because the instructions below refer to them.
        var high = Fixed("High", list.Transform, new Vector3(0f, 22f, -3f), runner);
        var low = Fixed("Low", list.Transform, new Vector3(-13f, 1.2f, -13f), runner);
        var side = Fixed("Side", list.Transform, new Vector3(15f, 4f, 1f), runner);
        list.instructions.Add(new(high, 1.6f, default));
        list.instructions.Add(new(low, 1.6f, new CameraBlendDefinition(CameraBlendStyle.Linear, 0.8f)));
        list.instructions.Add(new(side, 1.6f, new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 1f)));
        list.loop = true;
        return Managed<ManagedBlendListCamera>(list, Transition.Create(1.5f, CameraBlendStyle.Linear));
    }

    private static ManagedCamera ClearShot(Transform root, Transform runner)
    {
        // The pillars stand on these diagonals. With the runner at the centre, the line from (-12,
        // 2.5, -12) passes the pillar at about 1.4 high, below its top at 3, so the view is
        // blocked until the runner moves off.
        var shots = Inactive("Clear Shot", root).AddComponent<ClearShotCamera>();
        Fixed("North West", shots.Transform, new Vector3(-12f, 2.5f, -12f), runner);
        Fixed("South East", shots.Transform, new Vector3(12f, 2.5f, 12f), runner);
        Fixed("North East", shots.Transform, new Vector3(12f, 2.5f, -12f), runner);
        return Managed<ManagedClearShot>(shots, Transition.Create(0.8f, CameraBlendStyle.EaseIn));
    }

    private static ManagedCamera FreeLook(Transform root, Transform runner)
    {
        // The yaw is only a starting angle: CameraTour.Animate adds 12 per second to it while the
        // pointer is not held.
        var orbit = Inactive("Free Look", root).AddComponent<FreeLookCamera>();
        (orbit.follow, orbit.radius, orbit.pitch, orbit.yaw) = (runner, 11f, 35f, 30f);
        return Managed<ManagedFreeLook>(orbit, Transition.Create(2f, CameraBlendStyle.EaseOut));
    }

    private static ManagedCamera Mixing(Transform root, Transform runner)
    {
        var mix = Inactive("Mixing", root).AddComponent<MixingCamera>();
        Fixed("Top", mix.Transform, new Vector3(0f, 24f, -0.5f), runner);
        var chase = new SceneObject("Chase", mix.Transform).AddComponent<VirtualCamera>();
        Chase(chase, runner, new Vector3(-3f, 3.5f, -7f), 0.2f);
        // Weight 0 belongs to Top and 1 to Chase, the order in which they were created. The even
        // split is a start: CameraTour.Animate rewrites both each frame as a pair that sums to 1,
        // such as 0.8 and 0.2 when its sine is 0.6.
        mix.SetWeight(0, 0.5f);
        mix.SetWeight(1, 0.5f);
        return Managed<ManagedMixingCamera>(mix, Transition.Create(1.2f, CameraBlendStyle.HardIn));
    }

    private static ManagedCamera StateDriven(Transform root, Transform runner)
    {
        var states = Inactive("State Driven", root).AddComponent<StateDrivenCamera>();
        var wide = new SceneObject("Wide", states.Transform).AddComponent<VirtualCamera>();
        Chase(wide, runner, new Vector3(0f, 9f, -15f), 0.5f);
        var close = new SceneObject("Close", states.Transform).AddComponent<VirtualCamera>();
        Chase(close, runner, new Vector3(2.5f, 1.5f, -4f), 0.25f);
        states.animatedTarget = runner.SceneObject.GetComponent<Vantric.Engine.Animation.Animator>();
        // The names must match the states of the runner's controller: the wide shot goes with
        // running, the close one with resting.
        states.instructions.Add(new(ArenaRunner.RUN, wide));
        states.instructions.Add(new(ArenaRunner.REST, close));
        states.defaultBlend = new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 0.8f);
        return Managed<ManagedStateDrivenCamera>(states, Transition.Create(1f, CameraBlendStyle.HardOut));
    }

    private static SceneObject Inactive(string name, Transform root)
    {
        var sceneObject = new SceneObject(name, root);
        sceneObject.SetActive(false);
        return sceneObject;
    }

    /// <summary>
    /// The virtual camera must already be on the object, because the managed component's Reset
    /// looks for it there, and the typed variants throw if it is of another kind. On start-up Awake
    /// hides the object again, as StayActivate is not set, until a switch makes the camera current.
    /// </summary>
    private static T Managed<T>(VirtualCameraBase camera, Transition transition) where T : ManagedCamera, new()
    {
        var managed = camera.SceneObject.AddComponent<T>();
        managed.DefaultTransition = transition;
        camera.SceneObject.SetActive(true);
        return managed;
    }

    /// <summary>
    /// The offset is measured from the runner, and the damping argument affects position only;
    /// rotation damping is the same for all chase shots.
    /// </summary>
    private static void Chase(VirtualCamera shot, Transform runner, Vector3 offset, float damping)
    {
        (shot.follow, shot.lookAt, shot.followOffset) = (runner, runner, offset);
        (shot.positionDamping, shot.rotationDamping) = (damping, 0.08f);
    }

    /// <summary>
    /// No follow target is set, so the shot keeps its place and only turns towards the runner.
    /// </summary>
    private static VirtualCamera Fixed(string name, Transform parent, Vector3 position, Transform runner)
    {
        var sceneObject = new SceneObject(name, parent);
        sceneObject.Transform.Position = position;
        var shot = sceneObject.AddComponent<VirtualCamera>();
        shot.lookAt = runner;
        shot.rotationDamping = 0.1f;
        return shot;
    }
}
