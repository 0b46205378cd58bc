/*
 * Runs a gem-collecting round that starts over each time it is won. Start sets up the SDK and adds
 * the behaviour, OnCreate builds the scene and HUD, and BeginRound lays out gems and ball. OnFrame
 * moves the ball and counts gems until Collected reaches GemCount; Pass then starts a pause, which
 * OnFrame counts down before calling BeginRound again. Collected and _restartIn carry the state
 * between these steps.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;
using Vantric.TarvoSDK;

namespace VantricGame;

/// <summary>
/// The one level: a meadow with gems to collect. Steer the ball with the joystick (drag anywhere low on the
/// screen, or use the arrow keys / WASD); when every gem is taken the level is passed and starts again.
/// </summary>
public sealed class GameLevel : Behaviour
{
    public const int GemCount = 6;
    private const float Speed = 6f, PickUpDistance = 1.1f, FieldHalfSize = 9f;

    /// <summary>
    /// The nullable fields are filled in OnCreate, so the ! operators in the other methods hold
    /// only once it has run.
    /// </summary>
    [NonSerializedData] private Joystick? _joystick;
    [NonSerializedData] private Transform? _player, _camera;
    [NonSerializedData] private readonly List<SceneObject> _gems = new();
    [NonSerializedData] private Text? _status;
    /// <summary>
    /// Seconds left of the pause after a passed level; zero or below means a round is being played.
    /// </summary>
    [NonSerializedData] private float _restartIn;

    /// <summary>Gems taken in the current round, read by the headless run's summary line.</summary>
    public static int Collected { get; private set; }

    /// <summary>Sets up the publishing SDK and builds the level.</summary>
    public static void Start(World world)
    {
        // The SDK comes first because BeginRound, reached from OnCreate, reports to its analytics.
        SDKSetup.SetupSDK(world);
        new SceneObject("Level").AddComponent<GameLevel>();
    }

    protected override void OnCreate()
    {
        _camera = new SceneObject("Camera").AddComponent<Camera>().Transform;
        var floor = Mesh("Floor", PrimitiveMesh.Plane, new Color(0.35f, 0.7f, 0.35f));
        floor.Transform.LocalScale = new Vector3(FieldHalfSize * 2 + 2, 1, FieldHalfSize * 2 + 2);
        _player = Mesh("Player", PrimitiveMesh.Sphere, new Color(0.95f, 0.45f, 0.6f)).Transform;
        for (int i = 0; i < GemCount; i++)
        {
            var gem = Mesh("Gem " + (i + 1), PrimitiveMesh.Cone, new Color(1f, 0.85f, 0.2f));
            gem.Transform.LocalScale = new Vector3(0.6f);
            _gems.Add(gem);
        }
        var canvas = UiFactory.CreateCanvas("HUD");
        _status = UiFactory.CreateText("Status", canvas.Transform, "", 64, Color.White);
        UiFactory.Place(_status.RectTransform, new Vector2(0.5f, 1f), new Vector2(0, -160), new Vector2(1000, 120));
        _joystick = UiFactory.CreateJoystick(UiFactory.CreateCanvas("Input", sortingOrder: 1).Transform, new Vector2(0, 330), 320);
        // Comes last, since it needs the gems, the ball and the status text to exist.
        BeginRound();
    }

    protected override void OnFrame()
    {
        if (_restartIn > 0)
        {
            if ((_restartIn -= World.Time.DeltaTime) <= 0) BeginRound();
            return;
        }
        // Scaled by the frame time, so speed does not depend on the frame rate: full tilt at 60
        // frames a second moves 6 / 60 = 0.1 units.
        var step = new Vector3(_joystick!.Horizontal, 0, _joystick.Vertical) * (Speed * World.Time.DeltaTime);
        var position = Vector3.Clamp(_player!.Position + step, new Vector3(-FieldHalfSize, 0.5f, -FieldHalfSize), new Vector3(FieldHalfSize, 0.5f, FieldHalfSize));
        _player.Position = position;
        _camera!.Position = position + new Vector3(0, 9, -8);
        _camera.LookAt(position);
        for (int i = 0; i < _gems.Count; i++)
        {
            var gem = _gems[i];
            // Hidden gems are skipped, so none is counted twice. Ball and gems share the height
            // 0.5, so the distance is measured along the ground.
            if (!gem.ActiveSelf || Vector3.Distance(gem.Transform.Position, position) > PickUpDistance) continue;
            gem.SetActive(false);
            Collected++;
            ShowCount();
        }
        // Runs once a round: Pass sets _restartIn, and the early return above then keeps OnFrame
        // from getting here until BeginRound has zeroed Collected.
        if (Collected == GemCount) Pass();
    }

    private void BeginRound()
    {
        // The fixed seed gives each round the same layout. Next excludes its upper bound, so
        // coordinates are whole numbers from -8 to 8, within the ball's limit of 9.
        var random = new Random(7);
        for (int i = 0; i < _gems.Count; i++)
        {
            _gems[i].Transform.Position = new Vector3(random.Next(-8, 9), 0.5f, random.Next(-8, 9));
            _gems[i].SetActive(true);
        }
        _player!.Position = new Vector3(0, 0.5f, 0);
        Collected = 0;
        ShowCount();
        VantricSDK.Analytics.LevelStarted("Meadow");
    }

    private void Pass()
    {
        // Replaces the "GEMS 6 / 6" that ShowCount wrote earlier in the same frame.
        _status!.Content = "LEVEL PASSED!";
        _restartIn = 2f;
        VantricSDK.Analytics.LevelPassed("Meadow", GemCount);
        World.Log.Info("Level passed: every gem collected");
    }

    private void ShowCount() => _status!.Content = $"GEMS {Collected} / {GemCount}";

    private static SceneObject Mesh(string name, PrimitiveMesh mesh, Color color)
    {
        var sceneObject = new SceneObject(name);
        var renderer = sceneObject.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.color = color;
        return sceneObject;
    }
}
