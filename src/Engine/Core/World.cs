using Vantric.Engine.Audio;
using Vantric.Engine.Core.Internal;
using Vantric.Engine.Physics;
using Vantric.Engine.Routines;
using Vantric.Engine.Tweening;
using Vantric.Engine.UI;

namespace Vantric.Engine;

/// <summary>
/// One running game: its scenes, clocks, systems and platform services, and the frame that drives them.
/// Hosts create one world and call <see cref="Frame"/> in a loop. The world of the thread's most recent
/// frame is <see cref="Current"/>, where objects created without a parent go.
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World? s_current;
    private const int MaxPhysicsStepsPerFrame = 8;
    private double _physicsAccumulator;
    private readonly List<Scene> _sceneScratch = new();

    public static World? Current { get => s_current; set => s_current = value; }

    public Time Time { get; } = new();
    public Log Log { get; } = new();
    public SceneManager Scenes { get; }
    public RoutineRunner Routines { get; }
    public TweenRunner Tweens { get; }
    public PhysicsWorld Physics { get; }
    public Input Input { get; }
    public UiSystem Ui { get; }
    public AudioSystem Audio { get; }
    public RenderSettings RenderSettings { get; } = new();
    public DrawRegistry Drawing { get; } = new();
    public CameraRegistry Cameras { get; } = new();
    public Cameras.VirtualCameraRegistry VirtualCameras { get; } = new();
    public Preferences Preferences { get; }
    public Resources Resources { get; }
    public Application Application { get; }
    public Screen Screen { get; } = new();
    public Haptics Haptics { get; } = new();
    public Seeds Seeds { get; }
    /// <summary>Records every frame while set (<see cref="FrameRecorder.Attach"/> sets it).</summary>
    public FrameRecorder? Recorder { get; internal set; }

    internal Lifecycle Lifecycle { get; }
    internal Destroyer Destroyer { get; } = new();
    internal Data.Internal.CopyRecycler Recycler { get; } = new();

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log.Console = options.LogConsole;
        Log.ConsoleLevel = options.LogConsoleLevel;
        if (options.WallClock != null) Time.WallClock = options.WallClock;
        Seeds = new Seeds(options.Seed ?? Seeds.Fresh());
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner(this);
        Physics = new PhysicsWorld(this);
        Input = new Input(this);
        Ui = new UiSystem(this);
        Audio = new AudioSystem(this);
        Preferences = new Preferences(options.DataPath, Log, options.DataReadOnly);
        Resources = new Resources(Log);
        Application = new Application(this, options.DataPath ?? Path.Combine(Path.GetTempPath(), options.ProductName)) { ProductName = options.ProductName, WritesData = !options.DataReadOnly };
        Current = this;
    }

    /// <summary>One frame, phase by phase. The desktop host passes its drawing as <paramref name="render"/>.</summary>
    public void Frame(float deltaTime, Action? render = null)
    {
        Current = this;
        Time.BeginFrame(deltaTime);
        Recorder?.BeginFrame(this, deltaTime);
        Lifecycle.RunFirstFrames();
        RunPhysicsSteps();
        Input.Sample();
        Recorder?.CaptureInput(Input.SampledFrame);
        Ui.RouteInput();
        Lifecycle.RunFrame();
        Routines.Step();
        Scenes.AdvanceOperations();
        Tweens.Update();
        Audio.Update();
        Lifecycle.RunAfterFrame();
        render?.Invoke();
        EndFrame();
    }

    private void RunPhysicsSteps()
    {
        _physicsAccumulator += Time.ScaledFrameDelta;
        int steps = 0;
        while (_physicsAccumulator >= Time.FixedStep - 1e-6)
        {
            _physicsAccumulator -= Time.FixedStep;
            if (++steps > MaxPhysicsStepsPerFrame) { _physicsAccumulator = 0; break; }
            Time.InFixedStep = true;
            Lifecycle.RunPhysicsStep();
            Physics.Step(Time.FixedStep);
            Time.FixedTime += Time.FixedStep;
            Time.InFixedStep = false;
        }
    }

    private void EndFrame()
    {
        Destroyer.Flush();
        Recycler.EndFrame();
        Preferences.SaveIfChanged();
        Recorder?.EndFrame(this);
    }

    /// <summary>
    /// Ends the application: the recording is finished, quit notifications (once), then every scene is torn down, so every component's
    /// OnDisable and OnDestroy run as they would when the process ends.
    /// </summary>
    public void Shutdown()
    {
        // The recording ends with the last frame's state, before quitting tears the scenes down.
        Recorder?.Finish(this);
        Application.NotifyQuit();
        Destroyer.Flush();
        _sceneScratch.Clear();
        Scenes.ForEachLoaded(_sceneScratch);
        var roots = new List<SceneObject>();
        foreach (var scene in _sceneScratch) scene.GetRootObjects(roots);
        foreach (var root in roots) root.DestroyImmediate();
        Preferences.SaveIfChanged();
    }
}
