/*
 * Exercises how CommandCache counts the frames in which a look is asked for, hands out atlas slots
 * and forgets looks. A frame starts with BeginFrame, then Find records the look and reports its
 * run, and TryPlace may give it a slot that later frames find again. Each test makes its own
 * cache, so no slots carry over.
 */
using Vantric.Engine.Raylib.UI.Internal;

namespace Vantric.Engine.Raylib.Tests.UI;

/// <summary>The cache's book-keeping, which needs no window (nothing is drawn into the atlas here).</summary>
public class CommandCacheTests
{
    private static readonly CommandLook Label = CommandLook.OfText("LEVEL 1", 29f, true, Color.White);

    [Fact]
    public void A_look_is_seen_running_then_placed_and_found_in_its_slot_while_it_stays()
    {
        using var cache = new CommandCache();
        cache.BeginFrame(540, 960);
        Assert.True(cache.Find(Label, out int running, out bool lately).IsEmpty);
        // The count includes the current frame, so a first sighting is 1.
        Assert.Equal((1, false), (running, lately));

        cache.BeginFrame(540, 960);
        cache.Find(Label, out running, out lately);
        Assert.Equal((2, true), (running, lately));
        Assert.True(cache.TryPlace(Label, -1, -2, 100, 40, out var slot));

        cache.BeginFrame(540, 960);
        Assert.Equal(slot, cache.Find(Label, out running, out _));
        Assert.Equal(3, running);
    }

    [Fact]
    public void A_look_that_comes_back_after_a_gap_was_seen_lately_but_runs_afresh_and_a_long_unseen_one_is_forgotten()
    {
        using var cache = new CommandCache();
        cache.BeginFrame(540, 960);
        cache.Find(Label, out _, out _);
        // Five frames pass without a Find, which breaks the run but keeps the entry: running is
        // back at 1 while lately stays true.
        for (int i = 0; i < 5; i++) cache.BeginFrame(540, 960);
        cache.Find(Label, out int running, out bool lately);
        Assert.Equal((1, true), (running, lately));

        for (int i = 0; i < 200; i++) cache.BeginFrame(540, 960);
        Assert.Equal(0, cache.Count);
    }

    [Fact]
    public void A_look_too_large_for_its_share_is_refused_and_a_full_atlas_starts_again_at_the_next_frame()
    {
        using var cache = new CommandCache();
        cache.BeginFrame(512, 512);
        var huge = CommandLook.OfText("HUGE", 200f, false, Color.White);
        cache.Find(huge, out _, out _);
        // The atlas is still empty and 512 wide, so 300 × 300 is refused for its size and not for
        // lack of room.
        Assert.False(cache.TryPlace(huge, 0, 0, 300, 300, out _));

        cache.Find(Label, out _, out _);
        Assert.True(cache.TryPlace(Label, 0, 0, 100, 100, out _));
        // Starts at 1 for Label and grows after each success, so at the break it equals the number
        // of slots handed out.
        int placed = 1;
        for (; ; placed++)
        {
            var look = CommandLook.OfText("look " + placed, 20f, false, Color.White);
            cache.Find(look, out _, out _);
            if (!cache.TryPlace(look, 0, 0, 100, 100, out _)) break;
        }
        Assert.Equal(25, placed);   // five rows of five in 512 × 512

        // The size is unchanged, so it is the refused placement of the last frame that empties the
        // atlas here.
        cache.BeginFrame(512, 512);
        Assert.True(cache.Find(Label, out _, out _).IsEmpty);
        Assert.True(cache.TryPlace(Label, 0, 0, 100, 100, out var again));
        Assert.Equal((0, 0), (again.X, again.Y));
    }
}
