/*
 * Times camera work on a scene that SetUp builds once and the benchmarks then keep advancing, so
 * an invocation starts from the state the last one left. BrainAndShakes drives the clock, target,
 * brain and manager by hand, while WorldFrame steps the whole host over the same objects.
 * AddCamera supplies the cameras that SetUp blends between.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantric.Engine;
using Vantric.Engine.Cameras;
using VantricTools.CameraManager;
using VantricTools.Core.DesignPatterns.Internal;

namespace Bench;

/// <summary>
/// The camera work of one frame: 16 managed cameras following a moving target, a blend that keeps running
/// and 4 looping shakes: the brain placing the view, then the manager folding the shakes in.
/// </summary>
[MemoryDiagnoser]
public class CameraBenchmarks
{
    private const int Cameras = 16, Shakes = 4;
    private HeadlessHost _host = null!;
    private World _world = null!;
    private CameraBrain _brain = null!;
    private CameraManager _manager = null!;
    private Transform _target = null!;

    [GlobalSetup]
    public void SetUp()
    {
        SingletonStatics.ResetAll();
        _host = new HeadlessHost();
        _world = _host.World;
        var main = new SceneObject("Main Camera");
        main.AddComponent<Camera>();
        _brain = main.AddComponent<CameraBrain>();
        _manager = main.AddComponent<CameraManager>();
        _target = new SceneObject("Target").Transform;
        var cameras = new List<ManagedCamera>();
        for (int i = 0; i < Cameras; i++) cameras.Add(AddCamera(i));
        // The first camera becomes current and gets a frame before the long blend starts, so the
        // blend has a view to leave from; its huge duration keeps it unfinished while frames are
        // measured.
        cameras[0].Transition(0f);
        _host.Step();
        cameras[1].Transition(1_000_000f, CameraBlendStyle.EaseInOut);
        for (int i = 0; i < Shakes; i++)
            _manager.ShakePlay(SmoothTypes.EaseIn, (NoiseTypes)(i % 2), new Vector3(0.2f), new Vector3(2f), 5f + i);
        _host.Step(2);
    }

    private ManagedCamera AddCamera(int index)
    {
        var sceneObject = new SceneObject($"Camera {index}");
        // Stays inactive until the targets, damping and StayActivate are set, so activation meets
        // a fully configured camera.
        sceneObject.SetActive(false);
        sceneObject.Transform.Position = new Vector3(index, 3f, -10f);
        var shot = sceneObject.AddComponent<VirtualCamera>();
        (shot.follow, shot.lookAt, shot.positionDamping, shot.rotationDamping) = (_target, _target, 0.3f, 0.1f);
        var managed = sceneObject.AddComponent<ManagedVirtualCamera>();
        managed.StayActivate = true;
        sceneObject.SetActive(true);
        return managed;
    }

    [Benchmark]
    public void BrainAndShakes()
    {
        _world.Time.BeginFrame(HeadlessHost.DefaultDelta);
        // Moves before the brain runs, so the view follows this frame's position; x swings between
        // -5 and 5, one cycle taking about 628 frames (2π / 0.01).
        _target.Position = new Vector3(MathF.Sin(_world.Time.FrameCount * 0.01f) * 5f, 0f, 0f);
        _brain.UpdateView(HeadlessHost.DefaultDelta);
        _manager.ComposeShakes();
    }

    /// <summary>The same scene's whole frame, every phase of the loop included.</summary>
    [Benchmark]
    public void WorldFrame() => _host.Step();
}
