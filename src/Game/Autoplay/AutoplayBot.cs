using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Physics;
using Vantric.Engine.UI;
using Vantric.Internal;
using Vantric.Internal.Advertisement;
using Vantric.Internal.DebugAds;

namespace Game.Autoplay;

/// <summary>
/// A player made of code. It reads the screen and the level like a person looks at them, and acts only through
/// the pointer, as a finger would: taps the joystick to start, holds and drags it to steer towards enemies,
/// open doors and the boss, taps rapidly in the boss battle and presses the end screen's button. An ad that
/// covers the game is closed through its button once that can be used.
/// </summary>
public sealed class AutoplayBot : IInputSource
{
    private const float ButtonDelay = 0.6f;
    private const float TitleTapPause = 0.5f;
    private const float BossReactionSeconds = 0.8f;
    private const float TapEverySeconds = 1f / 12f;
    // The gauge drains by the frame, so past a few hundred frames a second twelve taps lose to the drain: the bot
    // then taps every this many frames instead, which keeps it winning however fast frames come.
    private const int TapEveryFramesAtMost = 20;
    // Worked out once: a mask built from a list of layers on every frame makes that list anew each time.
    private static readonly int Walls = LayerMask.GetMask(Layers.Default, Layers.Props);
    private static readonly int Breakables = LayerMask.GetMask(Layers.Breakables);
    private static readonly int Doors = LayerMask.GetMask(Layers.Doors);

    private readonly World _world;
    private readonly LevelTargets _targets = new();
    private readonly Steering _steering = new();
    private GameState? _state;
    private float _stateSeconds;
    private double _playStart;
    private int _levelNumber;
    private bool _held;
    private float _bossSeconds;
    private float _nextTapAt;
    private int _framesSinceTap;
    private int _frame;

    public AutoplayBot(World world) => _world = world;

    /// <summary>Raised when a level is completed: its displayed number and the game-time seconds it took from play.</summary>
    public event Action<int, double>? LevelCompleted;

    /// <summary>What the bot is doing, to say what blocked it when a level takes too long.</summary>
    public string Activity => _doing switch
    {
        Doing.Chasing => $"chasing an enemy ({_targets.LiveEnemies()} left, form {Player.instance?.transformationStep}, next door {(_door == null ? "none" : _door.Name + " locked")})",
        Doing.OpeningDoor => $"running into the unlocked door '{_door?.Name}'",
        Doing.StuckBehindDoor => $"no enemy left to eat but '{_door?.Name}' is still locked (form {Player.instance?.transformationStep})",
        Doing.Starting => "tapping the joystick to start",
        Doing.GoingToBoss => "walking to the boss",
        Doing.NothingToDo => "no door, enemy or boss found in the level",
        Doing.Tapping => "tapping to beat the boss",
        Doing.PressingEndButton => "pressing the end screen's button",
        Doing.NoEndButton => "the end screen has no button",
        Doing.ClosingAd => "waiting to close the ad over the game",
        _ => "waiting for the game",
    };

    // What the bot does, kept as a tag and worded only when asked: a steady frame allocates nothing.
    private enum Doing { Waiting, Starting, Chasing, OpeningDoor, StuckBehindDoor, GoingToBoss, NothingToDo, Tapping, PressingEndButton, NoEndButton, ClosingAd }

    private Doing _doing;
    private Door? _door;

    /// <summary>Game-time seconds since the current level's title appeared.</summary>
    public float SecondsInLevel { get; private set; }

    public void Fill(InputFrame frame, float deltaTime)
    {
        _frame++;
        frame.PointerPosition = frame.PointerPosition == default ? ScreenCentre() : frame.PointerPosition;
        var game = GameManager.instance;
        if (game == null) return;
        Track(game, _world.Time.DeltaTime);
        if (OpenAd() is { } ad)
        {
            CloseAd(frame, ad);
            return;
        }
        switch (game.state)
        {
            case GameState.Title: StartLevel(frame); break;
            case GameState.InGame:
                if (InBossBattle()) TapRapidly(frame);
                else Steer(frame, deltaTime);
                break;
            case GameState.LevelComplete: PressEndButton(frame, UIManager.instance?.levelCompleteScreen); break;
            case GameState.Gameover: PressEndButton(frame, UIManager.instance?.gameoverScreen); break;
        }
    }

    private void Track(GameManager game, float deltaTime)
    {
        SecondsInLevel += deltaTime;
        if (game.state == _state) { _stateSeconds += deltaTime; return; }
        if (_state == GameState.InGame && game.state == GameState.LevelComplete)
            LevelCompleted?.Invoke(_levelNumber, _world.Time.TimeSinceStart - _playStart);
        if (game.state == GameState.Title) { _levelNumber = game.EventLevel; SecondsInLevel = 0; }
        if (game.state == GameState.InGame) { _playStart = _world.Time.TimeSinceStart; _bossSeconds = 0; _nextTapAt = BossReactionSeconds; _framesSinceTap = 0; }
        _state = game.state;
        _stateSeconds = 0;
    }

    private void StartLevel(InputFrame frame)
    {
        _doing = Doing.Starting;
        if (_held) { Release(frame); return; }
        if (_stateSeconds < TitleTapPause || JoystickCentre() is not { } centre) return;
        Press(frame, centre);
        _stateSeconds = 0;
    }

    private void Steer(InputFrame frame, float deltaTime)
    {
        var player = Player.instance;
        if (player == null || JoystickCentre() is not { } centre) return;
        var from = player.SceneObject.Transform.Position;
        _targets.Refresh(_world, GameManager.instance?.LoadedLevel);
        var (goal, obstacles) = ChooseGoal(from, player.transformationStep);
        var direction = _steering.Toward(_world, from, _targets.Via(from, goal), obstacles, deltaTime);
        // A finger never rests perfectly still: the small wobble keeps drag events coming, which is what moves the player.
        float wobble = (_frame & 1) == 0 ? 0.5f : -0.5f;
        var position = centre + direction * JoystickRadius() * 1.2f + new Vector2(wobble, 0);
        if (!_held) Press(frame, position);
        else Hold(frame, position);
    }

    private (Vector3 goal, int obstacles) ChooseGoal(Vector3 from, int step)
    {
        int walls = Walls | (step < 2 ? Breakables : 0);
        var door = _targets.NextDoor();
        if (door != null && door.destroyable)
        {
            (_doing, _door) = (Doing.OpeningDoor, door);
            return (door.Transform.Position, walls);
        }
        float limit = door?.Transform.Position.Z ?? float.MaxValue;
        var enemy = _targets.NearestEnemy(from, limit);
        if (enemy != null && (door != null || step < 2 || _targets.Boss == null))
        {
            (_doing, _door) = (Doing.Chasing, door);
            return (enemy.Transform.Position, walls | Doors);
        }
        if (door != null)
        {
            (_doing, _door) = (Doing.StuckBehindDoor, door);
            return (door.Transform.Position, walls);
        }
        if (_targets.Boss is { } boss)
        {
            _doing = Doing.GoingToBoss;
            return (boss.Transform.Position, walls);
        }
        _doing = Doing.NothingToDo;
        return (from, walls);
    }

    private void TapRapidly(InputFrame frame)
    {
        _doing = Doing.Tapping;
        _bossSeconds += _world.Time.DeltaTime;
        _framesSinceTap++;
        if (_held) { Release(frame); return; }
        // A person takes a moment to read the call to tap, then taps about twelve times a second, whatever the frame
        // rate; once the battle is on, never so seldom that the per-frame drain outruns the taps.
        bool due = _bossSeconds >= _nextTapAt || (_bossSeconds >= BossReactionSeconds && _framesSinceTap >= TapEveryFramesAtMost);
        if (!due) return;
        _nextTapAt = _bossSeconds + TapEverySeconds;
        _framesSinceTap = 0;
        Press(frame, ScreenCentre());
    }

    private void PressEndButton(InputFrame frame, SceneObject? screen)
    {
        _doing = Doing.PressingEndButton;
        if (_held) { Release(frame); return; }
        if (_stateSeconds < ButtonDelay || screen == null || !screen.ActiveInHierarchy) return;
        var button = screen.GetComponentInChildren<Button>();
        if (button == null) { _doing = Doing.NoEndButton; return; }
        Press(frame, button.RectTransform.WorldRect.Center);
        _stateSeconds = 0;
    }

    private static DebugInterstitial? OpenAd() => DebugAdvertisementManager.OldestOpenOverlay;

    private void CloseAd(InputFrame frame, DebugInterstitial ad)
    {
        _doing = Doing.ClosingAd;
        if (_held) { Release(frame); return; }
        if (ad.HideButton is not { IsUsable: true } hide) return;
        Press(frame, hide.RectTransform.WorldRect.Center);
    }

    private static bool InBossBattle() => Player.instance is { IsInBossBattle: true };

    private Vector2? JoystickCentre()
    {
        var joystick = InputManager.instance?.joystick;
        if (joystick == null || !joystick.IsActiveAndEnabled) return null;
        return Area(joystick).WorldRect.Center;
    }

    private float JoystickRadius()
    {
        var joystick = InputManager.instance?.joystick;
        return joystick == null ? 100f : Area(joystick).WorldRect.Width / 2f;
    }

    private static RectTransform Area(Joystick joystick) => joystick.Background ?? joystick.RectTransform;

    private Vector2 ScreenCentre() => new(_world.Screen.Width / 2f, _world.Screen.Height / 2f);

    private void Press(InputFrame frame, Vector2 position)
    {
        frame.PointerPosition = position;
        frame.PointerPressed = frame.PointerHeld = true;
        _held = true;
        _steering.Reset(Player.instance?.SceneObject.Transform.Position ?? default);
    }

    private static void Hold(InputFrame frame, Vector2 position)
    {
        frame.PointerPosition = position;
        frame.PointerHeld = true;
    }

    private void Release(InputFrame frame)
    {
        frame.PointerReleased = true;
        _held = false;
    }
}
