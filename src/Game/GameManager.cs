using Vantric.Engine;
using VantricTools.LevelManager;
using VantricTools.TarvoManager;

namespace Game;

/// <summary>
/// The spine of the game: the state, the persisted level counters, the level of the counter, and the five
/// state events the player, enemies, camera and HUD follow.
/// </summary>
public sealed class GameManager : GameSingleton<GameManager>, IReplayState
{
    public const string LEVEL = "Level";
    public const string EVENT_LEVEL = "EventLevel";
    public const string DEBUG_SCENE = "Debug";

    public GameState state;
    public bool debug;

    public GameEvent? onTitle;
    public GameEvent? onPlay;
    public GameEvent? onGameover;
    public GameEvent? onLevelComplete;
    public GameEvent? onReset;

    private int _level;
    private int _eventLevel = 1;
    private CustomLevel? _loadedLevel;
    private LevelEvent? _levelEvent;
    [NonSerializedData] private GameFlowRelay? _flow;
    [NonSerializedData] private Action? _afterBlackScreen;

    /// <summary>The <see cref="GameFlowSubscription"/>s of this manager, raised through its events.</summary>
    internal GameFlowRelay Flow => _flow ??= new GameFlowRelay(this);

    /// <summary>Zero-based index of the level the counter names.</summary>
    public int Level => _level;
    /// <summary>Level number shown to the player.</summary>
    public int EventLevel => _eventLevel;
    public CustomLevel? LoadedLevel => _loadedLevel;

    /// <summary>The state and the level counters belong in a replay's checksum.</summary>
    void IReplayState.AddState(ref StateHash hash)
    {
        hash.Add((int)state);
        hash.Add(_level);
        hash.Add(_eventLevel);
    }

    protected override void OnCreate()
    {
        InitSingleton();
        if (!IsRegistered) return;
        World.Application.TargetFrameRate = 60;
        if (debug) LoadDebugScene();
        var preferences = World.Preferences;
        _level = preferences.HasKey(LEVEL) ? preferences.GetInt(LEVEL) : 0;
        _eventLevel = preferences.HasKey(EVENT_LEVEL) ? preferences.GetInt(EVENT_LEVEL) : 1;
        if (_level < 0) StartOverFromBrokenCounter();
        if (_eventLevel < 1) RenumberFromBrokenCounter();
    }

    /// <summary>The player's level numbers start at 1: a stored number below that (shown as "LEVEL -3") is nonsense.</summary>
    private void RenumberFromBrokenCounter()
    {
        World.Log.Warning($"The stored \"{EVENT_LEVEL}\" is {_eventLevel}, which is no level number; the level is numbered {_level + 1}.");
        _eventLevel = _level + 1;
    }

    /// <summary>No level has a negative index, so such a stored counter would leave every launch without a level.</summary>
    private void StartOverFromBrokenCounter()
    {
        World.Log.Warning($"The stored \"{LEVEL}\" is {_level}, which names no level; play starts again from the first level.");
        _level = 0;
    }

    /// <summary>A rejected second manager is only waiting for its object's destruction: it must not load a level.</summary>
    protected override void OnFirstFrame()
    {
        if (IsRegistered) Title();
    }

    public void Title()
    {
        state = GameState.Title;
        onTitle?.Invoke();
        _levelEvent = Analytics.GetLevel(_level, "");
        var levels = LevelManager.Instance;
        levels?.LoadLevel(_level, null, null, null, true);
        UIManager.instance?.SetLevel(_eventLevel);
        _loadedLevel = levels?.GetActiveLevel<CustomLevel>();
        if (_loadedLevel == null && levels?.ActiveLevel is { } other) ReportForeignRoot(other);
    }

    /// <summary>Without a <see cref="CustomLevel"/> no door unlocks and the boss never lights: the level cannot be finished.</summary>
    private void ReportForeignRoot(Level level) =>
        World.Log.Error($"The root of level \"{level.LevelData?.Id}\" is a {level.GetType().Name}, not a {nameof(CustomLevel)}; its doors and boss cannot be reached.");

    public void Play()
    {
        state = GameState.InGame;
        onPlay?.Invoke();
        _levelEvent?.ProgressionStart();
    }

    public void Gameover()
    {
        state = GameState.Gameover;
        onGameover?.Invoke();
        _levelEvent?.ProgressionFailed();
    }

    public void LevelComplete()
    {
        state = GameState.LevelComplete;
        onLevelComplete?.Invoke();
        _levelEvent?.ProgressionComplete();
        _level = Advanced(_level);
        _eventLevel = Advanced(_eventLevel);
        StoreCounters();
    }

    private void StoreCounters()
    {
        World.Preferences.SetInt(LEVEL, _level);
        World.Preferences.SetInt(EVENT_LEVEL, _eventLevel);
        World.Preferences.Save();
    }

    /// <summary>Counts the next level as passed without playing it (a reward): the counters advance and are saved.</summary>
    public void SkipNextLevel()
    {
        _level = Advanced(_level);
        _eventLevel = Advanced(_eventLevel);
        StoreCounters();
    }

    /// <summary>Progress starts over: the counters back to the first level, stored, then that level's title.</summary>
    public void ResetProgress()
    {
        _level = 0;
        _eventLevel = 1;
        StoreCounters();
        Reset();
    }

    /// <summary>Counters stop at the largest value rather than wrap to a negative level.</summary>
    private static int Advanced(int counter) => counter == int.MaxValue ? counter : counter + 1;

    /// <summary>Fades to black, restores everything through <see cref="onReset"/>, then shows the title of the counter's level.</summary>
    public void Reset()
    {
        var hud = UIManager.instance;
        if (hud == null) { AfterBlackScreen(); return; }
        hud.FadeBlackScreen(_afterBlackScreen ??= AfterBlackScreen);   // made once: the end screen's button comes every level
    }

    private void AfterBlackScreen()
    {
        onReset?.Invoke();
        Title();
    }

    public void UnlockCurrentDoor() => _loadedLevel?.UnlockCurrentDoor();

    public void ActivateBossFX() => _loadedLevel?.ActivateBossFX();

    public void Vibrate(HapticType pHapticType) => World.Haptics.Play(pHapticType);

    /// <summary>Jumps to a one-based level number for testers; nothing is stored until the next completion.</summary>
    public void ChangeLevelDebug(int pLevel)
    {
        _level = pLevel - 1;
        Reset();
    }

    private void LoadDebugScene()
    {
        var scenes = World.Scenes;
        if (scenes.IndexOf(DEBUG_SCENE) < 0)
        {
            World.Log.Warning($"The \"{DEBUG_SCENE}\" scene is not registered; the debug tools stay off.");
            return;
        }
        scenes.LoadScene(DEBUG_SCENE, LoadSceneMode.Additive);
    }
}
