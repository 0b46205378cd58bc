/*
 * Exercises loading, replacing and unloading levels through LevelManager in a headless world that
 * the tests step by hand. The constructor builds a manager with a looping sequence of two template
 * levels, and the tests load by index or by descriptor, then inspect the active level, the loaded
 * list, the callbacks and the log. The manager works on copies of the descriptors, so m_first and
 * m_second show what must stay untouched. Destruction only completes at the end of a frame, so
 * tests that look for it call Host.Step first.
 */
using System.Numerics;
using Vantric.Engine;

namespace VantricTools.Tests.LevelManager;

using VantricTools.LevelManager;

public class LevelManagerTests : HostedTest
{
    private sealed class Maze : TemplateLevel
    {
        public int doors = 2;
    }

    /// <summary>
    /// No template carries this type, so asking for it as the active level must give null.
    /// </summary>
    private sealed class Other : TemplateLevel;

    private readonly LevelManager m_manager;
    private readonly TemplateLevelData m_first;
    private readonly TemplateLevelData m_second;

    public LevelManagerTests()
    {
        var managerObject = new SceneObject("Levels");
        // The manager stands away from the origin so that local and world positions of a loaded
        // level differ: 10 + 1 gives x = 11.
        managerObject.Transform.Position = new Vector3(10, 0, 0);
        m_manager = managerObject.AddComponent<LevelManager>();
        m_first = Template("first", new Vector3(1, 2, 3));
        m_second = Template("second", Vector3.Zero);
        // Only two entries exist, yet LoadLevel(2) still finds a level, because the sequence loops
        // back to its start.
        m_manager.LevelSequence = new LevelSequenceByLoop { LevelsData = [m_first, m_second], ResetIndex = 0 };
    }

    private static TemplateLevelData Template(string id, Vector3 localPosition)
    {
        var root = SceneObject.CreateTemplate(id);
        root.Transform.LocalPosition = localPosition;
        // The child gives the tests an inner object to follow when a level is copied or recycled.
        new SceneObject("floor", root.Transform);
        return new TemplateLevelData { Id = id, LevelRef = root.AddComponent<Maze>() };
    }

    [Fact]
    public void A_template_level_is_a_copy_under_the_manager_and_active_when_the_call_returns()
    {
        // The three nulls stand for the start, progress and finish callbacks; the final true turns
        // on auto-unload. With nothing loaded before, it logs no destroy line.
        m_manager.LoadLevel(0, null, null, null, true);

        var level = m_manager.GetActiveLevel<Maze>();
        Assert.NotNull(level);
        Assert.NotSame(m_first.LevelRef, level);
        Assert.Same(m_manager.Transform, level.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), level.Transform.LocalPosition);
        Assert.Equal(new Vector3(11, 2, 3), level.Transform.Position);
        Assert.NotNull(level.SceneObject.Transform.Children.SingleOrDefault(c => c.SceneObject.Name == "floor"));
        Assert.True(level.SceneObject.ActiveInHierarchy);
        Assert.Equal(["Load TemplateLevel of first"], LogLines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reloading_a_level_makes_a_new_root_and_recycles_the_inner_objects_of_a_copy_gone_two_frames_before_unless_switched_off(bool recycle)
    {
        m_manager.RecycleLevelCopies = recycle;
        m_manager.LoadLevel(0, null, null, null, true);
        var first = m_manager.GetActiveLevel<Maze>()!;
        var floor = first.Transform.GetChild(0).SceneObject;
        // Auto-unload retires the first copy here. It is destroyed at the end of the frame, and
        // after the two steps below its floor is available to the third load.
        m_manager.LoadLevel(0, null, null, null, true);
        Host.Step(2);
        m_manager.LoadLevel(0, null, null, null, true);

        var third = m_manager.GetActiveLevel<Maze>()!;
        Assert.NotSame(first, third);
        // With recycling on, the third level holds the very same floor object as the first; with
        // it off, a new one. The root is new in both cases.
        Assert.Equal(recycle, ReferenceEquals(floor, third.Transform.GetChild(0).SceneObject));
        Assert.Equal("floor", third.Transform.GetChild(0).Name);
        // A recycled floor was inactive along with its old level, so it has to come back active.
        Assert.True(third.Transform.GetChild(0).SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_manager_loads_a_copy_of_the_level_data_and_leaves_the_designer_asset_untouched()
    {
        m_manager.LoadLevel(0);

        var active = m_manager.GetActiveLevelData<TemplateLevelData>();
        Assert.NotNull(active);
        Assert.NotSame(m_first, active);
        Assert.Equal("first", active.Id);
        // The copy is shallow in this respect: both descriptors point at the same template, and
        // only the copy receives the level made from it.
        Assert.Same(m_first.LevelRef, active.LevelRef);
        Assert.Same(active, active.Level!.LevelData);
        Assert.Null(m_first.Level);
        // A descriptor or level of another type gives null here, not an exception.
        Assert.Null(m_manager.GetActiveLevelData<SceneLevelData>());
        Assert.Null(m_manager.GetActiveLevel<Other>());
    }

    [Fact]
    public void Auto_unload_deactivates_the_previous_level_at_once_and_destroys_it_at_the_end_of_the_frame()
    {
        m_manager.LoadLevel(0, null, null, null, true);
        var previous = m_manager.ActiveLevel!;
        // Drops the line of the first load, so the list below shows just the replacement: the old
        // level goes before the new one is loaded.
        LogLines.Clear();

        m_manager.LoadLevel(1, null, null, null, true);

        // Checked before the step: the old level is already switched off, though its object lives
        // on until the frame ends.
        Assert.False(previous.SceneObject.ActiveSelf);
        Assert.Equal("second", m_manager.ActiveLevelData!.Id);
        Assert.Equal(["Destroy TemplateLevel of first", "Load TemplateLevel of second"], LogLines);
        Host.Step();
        Assert.False(previous.IsAlive());
        Assert.True(m_manager.ActiveLevel.IsAlive());
    }

    [Fact]
    public void Without_auto_unload_both_levels_stay_and_the_new_one_is_active()
    {
        m_manager.LoadLevel(0);
        var previous = m_manager.ActiveLevel!;
        // Without the fifth argument the earlier level is not unloaded, so both stay in the list.
        m_manager.LoadLevel(1);
        Host.Step();

        Assert.True(previous.SceneObject.ActiveInHierarchy);
        Assert.Equal("second", m_manager.ActiveLevelData!.Id);
        Assert.Equal(2, m_manager.LoadedLevelDataCount);
    }

    [Fact]
    public void Loading_an_index_twice_keeps_both_copies_and_unloading_the_index_acts_on_the_earlier()
    {
        m_manager.LoadLevel(0);
        m_manager.LoadLevel(2);
        var earlier = m_manager.GetLoadedLevelDataAt(0);
        var later = m_manager.GetLoadedLevelDataAt(1);
        Assert.NotSame(earlier, later);

        bool finished = false;
        m_manager.Unload(0, () => finished = true);
        Host.Step();

        Assert.True(finished);
        Assert.False(earlier.Level.IsAlive());
        Assert.True(later.Level.IsAlive());
        // Unloading destroys the level but keeps its entry, so the count stays at 2 and positions
        // in the list do not shift.
        Assert.Equal(2, m_manager.LoadedLevelDataCount);
        Assert.Same(later, m_manager.ActiveLevelData);
        Assert.Equal([earlier, later], m_manager.GetAllLoadedLevelData());
    }

    [Fact]
    public void A_copy_of_a_loaded_descriptor_starts_with_no_level()
    {
        m_manager.LoadLevel(0);
        var loaded = m_manager.ActiveLevelData!;

        // Copying the active descriptor must not carry its level along, or two descriptors would
        // claim the same object.
        var copy = loaded.Copy<LevelData>();

        Assert.NotNull(loaded.Level);
        Assert.Null(copy.Level);
    }

    /// <summary>Loads and unloads level 0 and steps the frame; outside the test, so no temporary of the test keeps the level alive.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private (LevelData Data, WeakReference Level, bool HeldUntilTheFrameEnds) LoadThenUnload()
    {
        m_manager.LoadLevel(0, null, null, null, true);
        var data = m_manager.ActiveLevelData!;
        // A weak reference lets the test watch the level without keeping it alive itself.
        var level = new WeakReference(data.Level);
        data.UnloadLevel(null);
        // Read before the step, to show that the descriptor still holds its level until the frame
        // ends.
        bool held = data.Level != null;
        Host.Step();
        return (data, level, held);
    }

    [Fact]
    public void A_destroyed_level_is_let_go_by_its_descriptor_which_stays_in_the_loaded_list_and_active()
    {
        var (data, level, heldUntilTheFrameEnds) = LoadThenUnload();

        Assert.True(heldUntilTheFrameEnds);           // unloading alone changes nothing until the end of the frame
        Assert.Null(data.Level);
        Assert.Same(data, m_manager.ActiveLevelData);
        Assert.Equal([data], m_manager.GetAllLoadedLevelData());
        // The manager still holds the descriptor at this point, so a reference left in it would
        // keep the level reachable and fail the check below.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(level.IsAlive, "the destroyed level is still reachable");
    }

    [Fact]
    public void Unloading_an_index_never_loaded_does_nothing()
    {
        m_manager.LoadLevel(0);
        bool finished = false;
        m_manager.Unload(1, () => finished = true);
        Host.Step();
        // For an index that was never loaded the finish callback does not run, so a caller cannot
        // count on it to go on.
        Assert.False(finished);
        Assert.True(m_manager.ActiveLevel.IsAlive());
    }

    [Fact]
    public void During_the_finish_callback_the_copy_is_active_but_not_yet_listed_and_the_log_line_follows()
    {
        LevelData? activeThen = null;
        // Starting at -1 tells a callback that saw 0 from one that never ran.
        int listedThen = -1, linesThen = -1;
        var order = new List<string>();
        m_manager.LoadLevel(0, () => order.Add("start"), _ => order.Add("progress"), () =>
        {
            order.Add("finish");
            activeThen = m_manager.ActiveLevelData;
            listedThen = m_manager.LoadedLevelDataCount;
            linesThen = LogLines.Count;
        });

        // A template level is loaded within the call and reports no progress.
        Assert.Equal(["start", "finish"], order);
        Assert.Same(m_manager.GetLoadedLevelDataAt(0), activeThen);
        Assert.Equal(0, listedThen);
        Assert.Equal(0, linesThen);
    }

    [Fact]
    public void Without_a_level_for_the_index_only_the_start_callback_runs_and_the_active_level_stays()
    {
        m_manager.LoadLevel(0);
        var active = m_manager.ActiveLevelData;
        // This sequence is given no levels, so it has none to offer for index 3.
        m_manager.LevelSequence = new LevelSequenceByLoopAndStep();
        var order = new List<string>();

        m_manager.LoadLevel(3, () => order.Add("start"), _ => order.Add("progress"), () => order.Add("finish"));

        // The start callback runs before a level is looked up, so it is no promise that finish
        // will follow.
        Assert.Equal(["start"], order);
        Assert.Same(active, m_manager.ActiveLevelData);
        Assert.Equal(1, m_manager.LoadedLevelDataCount);
    }

    [Fact]
    public void Without_a_sequence_not_even_a_given_level_data_loads()
    {
        m_manager.LevelSequence = null;
        bool started = false, finished = false;
        // The descriptor is passed in directly, yet the load still stops after the start callback
        // when the manager has no sequence.
        m_manager.LoadLevel(m_second, () => started = true, null, () => finished = true);
        Assert.True(started);
        Assert.False(finished);
        Assert.Null(m_manager.ActiveLevel);
    }

    [Fact]
    public void A_given_level_data_is_loaded_as_a_copy()
    {
        m_manager.LoadLevel(m_second);
        Assert.Equal("second", m_manager.ActiveLevelData!.Id);
        Assert.NotSame(m_second, m_manager.ActiveLevelData);
    }

    [Fact]
    public void A_destroyed_active_level_reads_as_none_and_unloads_without_touching_anything()
    {
        m_manager.LoadLevel(0);
        var data = m_manager.ActiveLevelData!;
        // Destroys the object behind the manager's back, without going through Unload.
        data.Level!.SceneObject.Destroy();
        Host.Step();

        Assert.Null(m_manager.ActiveLevel);
        bool finished = false;
        // Here the finish callback does run although nothing is left to destroy, and the
        // descriptor stays the active one.
        data.UnloadLevel(() => finished = true);
        Assert.True(finished);
        Assert.Same(data, m_manager.ActiveLevelData);
    }

    [Fact]
    public void A_loaded_entry_outside_the_list_is_out_of_range()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => m_manager.GetLoadedLevelDataAt(0));
        m_manager.LoadLevel(0);
        // One entry makes 0 the only valid position; both 1 and -1 must throw.
        Assert.Throws<ArgumentOutOfRangeException>(() => m_manager.GetLoadedLevelDataAt(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => m_manager.GetLoadedLevelDataAt(-1));
    }

    [Fact]
    public void A_template_level_changes_only_its_activation_flag()
    {
        m_manager.LoadLevel(0);
        var level = m_manager.ActiveLevel!;
        // The flag and the object part ways here, so code that needs to know whether the level is
        // shown has to read ActiveSelf, not IsActivated.
        level.SetActive(false);
        Assert.False(level.IsActivated);
        Assert.True(level.SceneObject.ActiveSelf);     // a template level records no root objects to switch

        level.SetActive(true);
        Assert.True(level.IsActivated);
        Assert.Empty(level.RootSceneObjects);
        Assert.True(level.SceneObject.ActiveSelf);
    }
}
