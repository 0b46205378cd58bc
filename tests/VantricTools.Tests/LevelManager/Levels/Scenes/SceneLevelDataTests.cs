/*
 * Tests how a level that lives in its own scene is loaded, made active and unloaded through a
 * LevelManager. The constructor registers two scenes and puts their level data in a looping
 * sequence, so the tests address them by index: 0 is "deep" and 1 is "hidden". Loading spans
 * frames, so a test starts it and then steps the host until the end callback arrives or 30 frames
 * have passed. LogLines, the progress values and the World's scene list serve as evidence of what
 * happened in between.
 */
using Vantric.Engine;

namespace VantricTools.Tests.LevelManager.Levels.Scenes;

using VantricTools.LevelManager;

public class SceneLevelDataTests : HostedTest
{
    private sealed class Arena : SceneLevel;

    /// <summary>
    /// Keeps the level handed to OnLevelCreated, so a test can check that the hook received the
    /// same instance the manager reports as active.
    /// </summary>
    private sealed class Recording : SceneLevelData
    {
        public Level? Created;
        protected override void OnLevelCreated(Level _level) => Created = _level;
    }

    private readonly LevelManager m_manager;
    private readonly SceneLevelData m_deep;
    private readonly SceneLevelData m_hidden;

    public SceneLevelDataTests()
    {
        m_manager = new SceneObject("Levels").AddComponent<LevelManager>();
        // The level component sits below the scene's second root.
        int deep = World.Scenes.Register("deep", scene =>
        {
            new SceneObject("light");
            var root = new SceneObject("root");
            new SceneObject("arena", root.Transform).AddComponent<Arena>();
        });
        // The only level component here sits on an inactive object, which lets the scene load
        // while its level is not found.
        int hidden = World.Scenes.Register("hidden", scene =>
        {
            var inactive = new SceneObject("inactive");
            inactive.AddComponent<Arena>();
            inactive.SetActive(false);
        });
        // Register's return value is the build index that ties the data to its scene. Index 0 must
        // stay a Recording, because a test casts the active data to that type.
        m_deep = new Recording { Id = "deep", SceneReference = new SceneReference { sceneBuildIndex = deep } };
        m_hidden = new SceneLevelData { Id = "hidden", SceneReference = new SceneReference { sceneBuildIndex = hidden } };
        m_manager.LevelSequence = new LevelSequenceByLoop { LevelsData = [m_deep, m_hidden] };
    }

    /// <summary>
    /// Hands start a callback that sets a flag, then steps until the flag is set or 30 frames are
    /// used up. False therefore means the callback did not come within 30 frames, and frames is 0
    /// when it came inside start itself.
    /// </summary>
    private bool Finishes(Action<Action> start, out int frames)
    {
        bool finished = false;
        start(() => finished = true);
        frames = 0;
        while (!finished && frames < 30) { Host.Step(); frames++; }
        return finished;
    }

    [Fact]
    public void A_scene_level_loads_over_several_frames_reporting_progress_from_inside_the_call()
    {
        var progress = new List<float>();
        bool finished = false;

        m_manager.LoadLevel(0, null, progress.Add, () => finished = true, true);

        // No frame has been stepped yet, so this one report came from inside LoadLevel, while the
        // active data is still unset.
        Assert.Single(progress);
        Assert.Null(m_manager.ActiveLevelData);
        Assert.Equal(["Load SceneLevel of deep"], LogLines);
        int frames = 0;
        while (!finished && frames < 30) { Host.Step(); frames++; }

        Assert.True(finished);
        Assert.InRange(frames, 3, 30);
        Assert.True(progress.Count >= 3);
        // Comparing with a sorted copy proves that progress does not go backwards; equal
        // neighbours are allowed.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.True(progress[^1] > progress[0]);
        Assert.Contains("CheckLoadProgression Ended ", LogLines);
    }

    [Fact]
    public void A_loaded_scene_level_records_its_roots_becomes_active_and_its_scene_the_active_scene()
    {
        Assert.True(Finishes(done => m_manager.LoadLevel(0, null, null, done), out _));

        var level = m_manager.GetActiveLevel<Arena>();
        Assert.NotNull(level);
        Assert.Equal("arena", level.SceneObject.Name);
        Assert.Same(m_manager.ActiveLevelData, level.LevelData);
        Assert.Same(level, ((Recording)m_manager.ActiveLevelData!).Created);
        Assert.Equal(["light", "root"], level.RootSceneObjects.Select(r => r.Name));
        Assert.Equal("deep", World.Scenes.ActiveScene.Name);

        // Switching the level off reaches "light" too, although the arena is not below it, because
        // the level acts on its recorded roots.
        level.SetActive(false);
        Assert.All(level.RootSceneObjects, root => Assert.False(root.ActiveSelf));
        Assert.False(level.IsActivated);
    }

    [Fact]
    public void The_routine_host_is_created_on_first_use_named_by_its_full_type_name()
    {
        m_manager.LoadLevel(0);
        var host = SceneLevelData.RoutineHost.Instance;
        Assert.NotNull(host);
        Assert.Equal(typeof(SceneLevelData.RoutineHost).FullName, host.SceneObject.Name);
        Assert.NotSame(World.Scenes.Survivors, host.SceneObject.Scene);
    }

    [Fact]
    public void A_scene_whose_level_component_is_inactive_never_completes_and_logs_no_end()
    {
        Assert.True(Finishes(done => m_manager.LoadLevel(0, null, null, done), out _));
        var active = m_manager.ActiveLevelData;

        // The load is given all 30 frames without calling back, so the earlier level stays active
        // and the single end line in the log belongs to the first load.
        Assert.False(Finishes(done => m_manager.LoadLevel(1, null, null, done), out _));

        Assert.Same(active, m_manager.ActiveLevelData);
        Assert.Single(LogLines, line => line == "CheckLoadProgression Ended ");
        Assert.NotNull(World.Scenes.GetSceneByName("hidden"));
    }

    [Fact]
    public void Unloading_a_scene_level_takes_frames_and_leaves_the_active_level_data_pointing_at_it()
    {
        Assert.True(Finishes(done => m_manager.LoadLevel(0, null, null, done), out _));
        var data = m_manager.ActiveLevelData!;
        // Clearing the log drops the load's lines, so the exact comparison below sees only what
        // the unload writes.
        LogLines.Clear();

        Assert.True(Finishes(done => m_manager.Unload(0, done), out int frames));

        Assert.True(frames > 1);
        Assert.Equal(["Destroy SceneLevel of deep"], LogLines);
        Assert.Null(World.Scenes.GetSceneByName("deep"));
        // The data reference outlives the scene while ActiveLevel turns null, so callers cannot
        // take a set ActiveLevelData as proof of a living level.
        Assert.Same(data, m_manager.ActiveLevelData);
        Assert.Null(m_manager.ActiveLevel);
    }

    [Fact]
    public void Auto_unload_of_a_scene_level_places_the_next_level_once_the_scene_is_gone()
    {
        Assert.True(Finishes(done => m_manager.LoadLevel(0, null, null, done), out _));
        var first = m_manager.ActiveLevel!;
        bool started = false;

        // Index 2 runs past the two entries and wraps to "deep" (2 mod 2 = 0). The same scene is
        // thus unloaded and loaded again, which is why one "deep" scene must remain and its level
        // must be a new instance.
        Assert.True(Finishes(done => m_manager.LoadLevel(2, () => started = true, null, done, true), out _));

        Assert.True(started);
        Assert.False(first.IsAlive());
        Assert.NotSame(first, m_manager.ActiveLevel);
        Assert.Single(World.Scenes.LoadedScenes, scene => scene.Name == "deep");
        Assert.Equal(2, m_manager.LoadedLevelDataCount);
    }
}
