/*
 * Checks which level a sequence gives for an index: for a plain loop, a loop with a hub, and loops
 * of steps that shuffle their levels by seed. Levels are told apart by Id or by reference and are
 * not loaded. The step tests rest mainly on two sequences, Worked, whose answers can be computed
 * by hand, and ShortFirstLoop, where a raised negative index falls in the range of another loop.
 * An answer must depend on seed and index alone, so some tests ask in different orders to expose
 * anything kept from earlier calls.
 */
using VantricTools.LevelManager;
using static VantricTools.LevelManager.LevelSequenceByLoopAndStep;

namespace VantricTools.Tests.LevelManager.Levels.LevelSequences;

public class LevelSequenceTests
{
    /// <summary>
    /// Loading and unloading do nothing and call no callback, since a sequence test only needs
    /// something with an Id.
    /// </summary>
    private sealed class Stub : LevelData
    {
        protected override void Load(Action<float>? _onProgressLoadCallback, Action? _onFinishLoadCallback) { }
        protected override void Unload(Action? _onFinishUnloadCallback) { }
    }

    private static LevelData L(string id) => new Stub { Id = id };
    private static LevelData[] Levels(params string[] ids) => ids.Select(L).ToArray();
    /// <summary>
    /// Joins the Ids for a run of indices into one string and shows a missing level as "-", so a
    /// whole pattern can be compared at once.
    /// </summary>
    private static string Ids(LevelSequence sequence, IEnumerable<int> indices) => string.Join(" ", indices.Select(i => sequence.GetLevel(i)?.Id ?? "-"));

    [Theory]
    [InlineData(2, "A B C D E C D E C D E C")]
    [InlineData(0, "A B C D E A B C D E A B")]
    [InlineData(4, "A B C D E E E E E E E E")]
    public void The_loop_plays_the_list_then_repeats_its_tail_from_the_reset_index(int reset, string expected)
    {
        // Past the list, the tail of 5 - reset levels repeats. With reset 2 that is C D E: index 7
        // is 5 past the reset, 5 mod 3 is 2, and 2 + 2 gives E.
        var sequence = new LevelSequenceByLoop { LevelsData = Levels("A", "B", "C", "D", "E"), ResetIndex = reset };
        Assert.Equal(expected, Ids(sequence, Enumerable.Range(0, 12)));
        Assert.Equal(5, sequence.NbLevels);
        Assert.Equal(4, sequence.MaxIndex);
    }

    /// <summary>
    /// The first case fails on its index. The others ask past a list of three with a reset index
    /// below 0, equal to the length, or beyond it, which leaves no tail to repeat.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(3, -1)]
    [InlineData(3, 3)]
    [InlineData(5, 7)]
    public void A_negative_index_or_an_invalid_reset_index_past_the_list_is_out_of_range(int index, int reset)
    {
        var sequence = new LevelSequenceByLoop { LevelsData = Levels("A", "B", "C"), ResetIndex = reset };
        Assert.Throws<ArgumentOutOfRangeException>(() => sequence.GetLevel(index));
    }

    [Fact]
    public void The_hub_serves_every_negative_index_and_is_listed_after_the_scene_levels()
    {
        var hub = new SceneLevelData { Id = "hub" };
        var scene = new SceneLevelData { Id = "S" };
        var sequence = new LevelSequenceByLoopAndHub { HubData = hub, LevelsData = [L("A"), scene, L("C")], ResetIndex = 1 };

        // The hub answers below 0, down to the smallest int. From 0 on the list plays as usual,
        // with S and C repeating because the reset index is 1.
        Assert.Equal("hub hub A S C S C", Ids(sequence, [-1, int.MinValue, 0, 1, 2, 3, 4]));
        // The hub is not counted among the levels, although it is a scene level and appears in the
        // list below.
        Assert.Equal(3, sequence.NbLevels);
        Assert.Equal([scene, hub], sequence.GetSceneLevelsData());
    }

    [Fact]
    public void Scene_levels_are_listed_in_data_order_twice_when_listed_twice()
    {
        var s1 = new SceneLevelData { Id = "s1" };
        var s2 = new SceneLevelData { Id = "s2" };
        Assert.Equal([s1, s2, s1], new LevelSequenceByLoop { LevelsData = [s1, L("A"), s2, s1] }.GetSceneLevelsData());
        // Goes through the loops, then their steps, then the levels in each, and skips those that
        // are not scene levels. s2 is in both loops and so comes twice.
        var steps = new LevelSequenceByLoopAndStep { Loops = [new Loop(0, new Step(L("a"), s2)), new Loop(5, new Step(s1, s2))] };
        Assert.Equal([s2, s1, s2], steps.GetSceneLevelsData());
    }

    [Fact]
    public void The_ordered_shuffle_keeps_the_first_element_and_takes_the_others_at_the_draw_remainder()
    {
        // x0 stays first. Of x1 x2 x3, 7 mod 3 is 1 and takes x2; of x1 x3, 7 mod 2 is 1 and takes
        // x3; x1 is left. One draw serves every pick.
        Assert.Equal(["x0", "x2", "x3", "x1"], OrderByDraw(["x0", "x1", "x2", "x3"], 7));
        Assert.Empty(ShuffleOrdered(Array.Empty<string>(), 3));
    }

    /// <summary>
    /// The expected orders depend on the numbers that the seeded generator yields, so another
    /// generator would change what players with the same seed see.
    /// </summary>
    [Theory]
    // seed, its first draw R, and the order worked out by hand: a, then R mod 4 of b..e, R mod 3 of the rest, ...
    [InlineData(0, "a d b c e")]          // R = 1559595546: 2 -> d, 0 -> b, 0 -> c, e
    [InlineData(5, "a b e c d")]          // R = 726643700: 0 -> b, 2 -> e, 0 -> c, d
    [InlineData(-12345, "a e b d c")]     // R = 143337951: 3 -> e, 0 -> b, 1 -> d, c
    public void The_ordered_shuffle_draws_one_number_from_the_seeded_generator_and_leaves_its_list_alone(int seed, string expected)
    {
        string[] list = ["a", "b", "c", "d", "e"];
        Assert.Equal(expected, string.Join(" ", ShuffleOrdered(list, seed)));
        // The shuffle must work on a copy, because the same list is shuffled again from its
        // original order for other seeds.
        Assert.Equal(["a", "b", "c", "d", "e"], list);
    }

    // Loop 0 from index 0: S0 = (a0, a1), S1 = (b0, b1, b2); loop 1 from index 10: T0 = (c0, c1, c2, c3).
    private static LevelSequenceByLoopAndStep Worked(int seed, out Dictionary<string, LevelData> levels)
    {
        // The levels are handed out by Id, so that a test can compare the very instances and not
        // just their names.
        levels = Levels("a0", "a1", "b0", "b1", "b2", "c0", "c1", "c2", "c3").ToDictionary(l => l.Id);
        var d = levels;
        return new LevelSequenceByLoopAndStep
        {
            Seed = seed,
            Loops =
            [
                new Loop(0, new Step(d["a0"], d["a1"]), new Step(d["b0"], d["b1"], d["b2"])),
                new Loop(10, new Step(d["c0"], d["c1"], d["c2"], d["c3"])),
            ],
        };
    }

    /// <summary>
    /// Tells the order of step S1. After b0, two levels remain and the draw mod 2 picks between
    /// them: odd gives b0 b2 b1, even gives b0 b1 b2.
    /// </summary>
    private static bool Odd(int seed) => new Random(seed).Next() % 2 == 1;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(77)]
    [InlineData(-40)]
    public void Steps_resolve_the_worked_example(int seed)
    {
        var sequence = Worked(seed, out var levels);

        // In the first loop, odd indices fall to S1 with its three levels. Index 3 is round 1 at
        // position 0 (3 / 3 and 3 mod 3), and index 5 is round 1 at position 2, hence seed + 1
        // further down.
        Assert.Same(levels["b0"], sequence.GetLevel(3));
        Assert.Same(levels["a0"], sequence.GetLevel(4));
        Assert.Same(levels[Odd(seed + 1) ? "b1" : "b2"], sequence.GetLevel(5));
        Assert.Same(levels["c0"], sequence.GetLevel(12));
        // Below the first loop: -1 is raised by two steps to 1, which is S1 at position 1 of round 0.
        var below = sequence.GetLevel(-1);
        Assert.Same(levels[Odd(seed) ? "b2" : "b1"], below);
        Assert.Same(below, sequence.GetLevel(1));
        // The cache holds the latest answer, whether it was asked for by a raised index or a plain
        // one.
        Assert.Same(below, sequence.CachedLevel);
    }

    /// <summary>
    /// In these cases the index divides evenly by the size of its step: 9 falls to S1 with three
    /// levels, and 40 to T0 with four. The shuffle keeps the first level in place, so no seed can
    /// change the answer.
    /// </summary>
    [Theory]
    [InlineData(0, "a0")]
    [InlineData(2, "a0")]
    [InlineData(8, "a0")]
    [InlineData(3, "b0")]
    [InlineData(9, "b0")]
    [InlineData(12, "c0")]
    [InlineData(16, "c0")]
    [InlineData(40, "c0")]
    public void Every_step_gives_its_first_level_at_position_zero_whatever_the_seed(int index, string expected)
    {
        for (int seed = -50; seed < 50; seed += 7)
            Assert.Equal(expected, Worked(seed, out _).GetLevel(index)!.Id);
    }

    /// <summary>A first loop of three one-level steps and a second loop from index 1, inside the first loop's first round.</summary>
    private static LevelSequenceByLoopAndStep ShortFirstLoop() => new()
    {
        Seed = 3,
        Loops = [new Loop(0, new Step(L("a")), new Step(L("b")), new Step(L("c"))), new Loop(1, new Step(L("d")), new Step(L("e")))],
    };

    /// <summary>
    /// Raising goes in whole rounds of three steps: -4 becomes -1 and then 2.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]     // -1 is raised by three to 2 and answered by the first loop; 2 itself belongs to the second
    [InlineData(-2, 1)]
    [InlineData(-4, 2)]
    public void An_index_below_the_first_loop_changes_no_later_answer_for_its_raised_index(int below, int raised)
    {
        // Taken from a separate sequence that has answered nothing else, so it cannot be affected
        // by the negative index asked below.
        var fresh = ShortFirstLoop().GetLevel(raised)!.Id;
        var sequence = ShortFirstLoop();
        var belowAnswer = sequence.GetLevel(below)!.Id;

        Assert.Equal(fresh, sequence.GetLevel(raised)!.Id);
        Assert.Equal(belowAnswer, sequence.GetLevel(below)!.Id);
        Assert.NotEqual(fresh, belowAnswer);    // the two loops do answer differently here, so a stale cache would show
    }

    [Fact]
    public void The_same_seed_and_index_give_the_same_level_whatever_was_asked_before()
    {
        foreach (var make in new Func<LevelSequenceByLoopAndStep>[] { () => Worked(2024, out _), ShortFirstLoop })
            AnswersIgnoreOrder(make);
    }

    /// <summary>
    /// Asks for indices -5 to 54 upwards on one sequence and downwards on another. The second
    /// Reverse puts the downward answers back in ascending order, so that both lists line up.
    /// </summary>
    private static void AnswersIgnoreOrder(Func<LevelSequenceByLoopAndStep> make)
    {
        var forward = make();
        var backward = make();
        var forwardIds = Enumerable.Range(-5, 60).Select(i => forward.GetLevel(i)!.Id).ToList();
        var backwardIds = Enumerable.Range(-5, 60).Reverse().Select(i => backward.GetLevel(i)!.Id).Reverse().ToList();
        Assert.Equal(forwardIds, backwardIds);
    }

    [Fact]
    public void Rounds_through_a_step_follow_their_own_seed()
    {
        // T0 at indices 10..13 is round q = 2 (10 / 4), at 14..17 round 3, with seed + q.
        var sequence = Worked(9, out _);
        string[] t0 = ["c0", "c1", "c2", "c3"];
        // Indices 12 to 15 all give 3 when divided by 4 and stand at positions 0 to 3, so together
        // they show one full order, drawn with seed 9 + 3. The next four do the same for round 4.
        Assert.Equal(OrderByDraw(t0, new Random(9 + 3).Next()), Enumerable.Range(12, 4).Select(i => sequence.GetLevel(i)!.Id));
        Assert.Equal(OrderByDraw(t0, new Random(9 + 4).Next()), Enumerable.Range(16, 4).Select(i => sequence.GetLevel(i)!.Id));
    }

    [Fact]
    public void Without_loops_every_index_gives_the_default_level()
    {
        var fallback = L("default");
        var sequence = new LevelSequenceByLoopAndStep { DefaultLevel = fallback };
        // The default level answers at both ends of the range as well, since there is no loop to
        // compare the index with.
        Assert.All(new[] { -7, 0, 3, int.MaxValue }, index => Assert.Same(fallback, sequence.GetLevel(index)));
    }

    /// <summary>
    /// Empty loops and steps give null, not the default level or an exception. The negative indices
    /// matter because raising them goes by the number of steps, which is 0 in the first sequence.
    /// </summary>
    [Fact]
    public void A_loop_without_steps_or_a_step_without_levels_yields_none()
    {
        var noSteps = new LevelSequenceByLoopAndStep { Loops = [new Loop(0)] };
        var noLevels = new LevelSequenceByLoopAndStep { Loops = [new Loop(0, new Step())] };
        Assert.Null(noSteps.GetLevel(3));
        Assert.Null(noSteps.GetLevel(-3));
        Assert.Null(noLevels.GetLevel(3));
        Assert.Null(noLevels.GetLevel(-3));
    }
}
