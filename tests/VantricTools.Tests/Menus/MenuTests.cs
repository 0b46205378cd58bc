/*
 * Tests a single menu's life: which hooks, events and callbacks a show or hide triggers, when the
 * blocker is up, and what happens when one call interrupts another. A table of paths covers the
 * order of calls; each row puts menu A in a starting state, makes one call and compares the
 * recorded names before and after time has passed. The other tests look at block counts, at the
 * body's alpha and position, and at invisible mode. The menus begin hidden, as the base class
 * builds them.
 */
using VantricTools.Menus;
using VantricTools.Menus.Transitions;
using States = VantricTools.Menus.Menu.States;

namespace VantricTools.Tests.Menus;

public class MenuTests : MenuSceneTest
{
    /// <summary>
    /// Shared by many tests and by both directions. At 0.25 s it is still running right after the
    /// call and is over after StepSeconds(0.3f).
    /// </summary>
    private static readonly Fade QuarterFade = new() { Duration = 0.25f };

    /// <summary>
    /// Showing and Hiding mean that a transition is in progress, as opposed to the settled Shown
    /// and Hidden.
    /// </summary>
    public enum Start { Hidden, Shown, Showing, Hiding }

    // What each way of showing and hiding calls, in order: before the transition has run, and after.
    public static TheoryData<string, Start, string, string, States> Paths => new()
    {
        { "show at once", Start.Hidden, "ShowImmediately", "show start, show start event, callback, show end, show end event|", States.Shown },
        { "show at once, already shown: all again", Start.Shown, "ShowImmediately", "show start, show start event, callback, show end, show end event|", States.Shown },
        { "show through a transition: callback before the end hook", Start.Hidden, "Show", "show start, show start event|callback, show end, show end event", States.Shown },
        { "show with no transition anywhere: as at once", Start.Hidden, "ShowBare", "show start, show start event, callback, show end, show end event|", States.Shown },
        { "show a shown menu: only the callback", Start.Shown, "Show", "callback|", States.Shown },
        { "show a showing menu: nothing, the callback is dropped", Start.Showing, "Show", "|show end, show end event", States.Shown },
        { "show a hiding menu: the hide is replaced", Start.Hiding, "Show", "show start, show start event|callback, show end, show end event", States.Shown },
        { "hide at once", Start.Shown, "HideImmediately", "hide start, hide start event, hide end, hide end event, callback|", States.Hidden },
        { "hide through a transition: callback after the end hook", Start.Shown, "Hide", "hide start, hide start event|hide end, hide end event, callback", States.Hidden },
        { "hide with no transition anywhere: as at once", Start.Shown, "HideBare", "hide start, hide start event, hide end, hide end event, callback|", States.Hidden },
        { "hide a hidden menu: only the callback", Start.Hidden, "Hide", "callback|", States.Hidden },
        { "hide a hiding menu: nothing, the callback is dropped", Start.Hiding, "Hide", "|hide end, hide end event", States.Hidden },
        // An immediate show or hide settles a running transition: its end never comes after, and its block is given back.
        { "show at once while showing", Start.Showing, "ShowImmediately", "show start, show start event, callback, show end, show end event|", States.Shown },
        { "show at once while hiding", Start.Hiding, "ShowImmediately", "show start, show start event, callback, show end, show end event|", States.Shown },
        { "hide at once while showing", Start.Showing, "HideImmediately", "hide start, hide start event, hide end, hide end event, callback|", States.Hidden },
        { "hide at once while hiding", Start.Hiding, "HideImmediately", "hide start, hide start event, hide end, hide end event, callback|", States.Hidden },
    };

    /// <summary>
    /// The text before the bar in expected is what the call itself triggers; the text after it
    /// comes while the transition runs. "callback|" thus means that only the callback came, at
    /// once, and "|show end, show end event" that the call added nothing and the earlier transition
    /// finished.
    /// </summary>
    [Theory]
    [MemberData(nameof(Paths))]
    public void Each_path_calls_hooks_events_and_callback_in_order(string path, Start start, string call, string expected, States end)
    {
        // The path only labels the row in the test results.
        _ = path;
        PutIn(A, start);
        switch (call)
        {
            case "ShowImmediately": A.ShowImmediately(A.Callback); break;
            case "Show": A.Show(A.Callback, _transition: QuarterFade); break;
            case "ShowBare": A.Show(A.Callback); break;
            case "HideImmediately": A.HideImmediately(A.Callback); break;
            case "Hide": A.Hide(A.Callback, QuarterFade); break;
            case "HideBare": A.Hide(A.Callback); break;
        }
        var before = string.Join(", ", A.Calls);
        // Emptying the list here separates what came inside the call from what comes during the
        // 0.3 s that follow.
        A.Calls.Clear();
        StepSeconds(0.3f);
        Assert.Equal(expected, before + "|" + string.Join(", ", A.Calls));
        Assert.Equal(end, A.State);
        // The object is active only in the Shown state, and no block may be left over whichever
        // path was taken.
        Assert.Equal(end == States.Shown, A.SceneObject.ActiveSelf);
        Assert.Equal(0, Manager.BlockCount);
    }

    private void PutIn(RecordingMenu menu, Start start)
    {
        // Hiding needs a shown menu first, because hiding a hidden one only calls the callback and
        // starts no transition.
        if (start is Start.Shown or Start.Hiding) menu.ShowImmediately();
        if (start == Start.Showing) menu.Show(_transition: QuarterFade);
        if (start == Start.Hiding) menu.Hide(_transition: QuarterFade);
        // Drops the set-up's own calls, so the comparison starts with the call under test.
        menu.Calls.Clear();
    }

    [Fact]
    public void A_transition_blocks_input_until_its_end_and_an_unblocked_one_does_not()
    {
        A.Show(_transition: QuarterFade);
        Host.Step();
        Assert.True(Manager.IsBlocked);
        Assert.True(Manager.Blocker!.ActiveSelf);
        // A ray through the middle of the screen must hit the blocker's image, which proves that
        // it really covers the menus and is not merely switched on.
        var centre = new System.Numerics.Vector2(World.Screen.Width / 2f, World.Screen.Height / 2f);
        Assert.Same(Manager.Blocker.GetComponent<Vantric.Engine.UI.Image>(), World.Ui.Raycast(centre));
        StepSeconds(0.3f);
        Assert.False(Manager.IsBlocked);
        Assert.False(Manager.Blocker.ActiveSelf);

        // With _autoBlock off, the menu is in its Show state while the manager stays unblocked.
        B.Show(_transition: QuarterFade, _autoBlock: false);
        Host.Step();
        Assert.Equal(States.Show, B.State);
        Assert.False(Manager.IsBlocked);
    }

    [Fact]
    public void Overlapping_transitions_hold_the_blocker_until_the_last_ends_and_a_replaced_one_gives_its_block_back()
    {
        A.Show(_transition: QuarterFade);
        StepSeconds(0.1f);
        B.Show(_transition: new Fade { Duration = 0.5f });
        Assert.Equal(2, Manager.BlockCount);
        // A's 0.25 s are over at 0.3 s, while B has run 0.2 s of its 0.5 s, so one of the two
        // blocks is left.
        StepSeconds(0.2f);
        Assert.Equal(1, Manager.BlockCount);
        Assert.True(Manager.Blocker!.ActiveSelf);

        // B hides before its show has ended: the show never ends, so its block goes with the hide's start.
        B.Hide(_transition: QuarterFade);
        // B's show gives back its block and the hide takes one: 1 - 1 + 1 = 1. Without the first
        // part the count would stay above 0 after the hide ends.
        Assert.Equal(1, Manager.BlockCount);
        StepSeconds(0.3f);
        Assert.Equal(0, Manager.BlockCount);
        Assert.False(Manager.Blocker.ActiveSelf);
        Assert.Equal(States.Hidden, B.State);
    }

    [Fact]
    public void Showing_with_close_shown_menus_hides_the_others_first()
    {
        A.ShowImmediately();
        B.ShowImmediately();
        C.ShowImmediately(_closeShownMenus: true);
        Assert.Equal([States.Hidden, States.Hidden, States.Shown], new[] { A.State, B.State, C.State });

        // C is closed through the manager's TransitionOut, not through the transition passed to
        // A's Show, so it must be set before the call. C is then only on its way out when Show
        // returns.
        Manager.TransitionOut = QuarterFade;
        A.Show(_closeShownMenus: true, _transition: QuarterFade);
        Assert.Equal(States.Hide, C.State);
        StepSeconds(0.3f);
        Assert.Equal([States.Shown, States.Hidden], new[] { A.State, C.State });
        Assert.Equal(0, Manager.BlockCount);
    }

    [Fact]
    public void A_menu_shown_at_once_in_the_middle_of_its_fade_out_is_fully_visible()
    {
        var fadeOut = new Fade { Duration = 0.25f, FromAlpha = 1f, ToAlpha = 0f };
        A.ShowImmediately();
        A.Hide(_transition: fadeOut);
        // The fade has gone about two fifths of its way, so the body is partly transparent when
        // the immediate show arrives. Stepping past the fade's full length afterwards shows that
        // it no longer lowers the alpha.
        StepSeconds(0.1f);
        A.ShowImmediately();
        StepSeconds(0.3f);
        Assert.Equal(1f, A.Body!.CanvasGroup.Alpha);
        Assert.True(A.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_hide_through_a_move_leaves_the_body_at_the_moves_start()
    {
        var slide = new Move { Duration = 0.2f, From = new(0, 0), To = new(0, -1) };
        A.ShowImmediately();
        A.Hide(_transition: slide);
        StepSeconds(0.1f);
        Assert.NotEqual(System.Numerics.Vector2.Zero, A.Body!.RectTransform.AnchoredPosition);
        // Once the hide has ended, the body is back at From, not left at To, one body height
        // lower.
        StepSeconds(0.2f);
        Assert.Equal(System.Numerics.Vector2.Zero, A.Body.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void Invisible_mode_drives_only_the_override_group()
    {
        A.ShowImmediately();
        // A has no override group, so the mode is stored but neither alpha nor active state
        // changes.
        A.InvisibleMode = true;
        Assert.True(A.InvisibleMode);
        Assert.Equal(1f, A.Body!.CanvasGroup.Alpha);
        Assert.True(A.SceneObject.ActiveSelf);

        // With a group assigned, the mode switches its alpha between 0 and 1.
        B.overrideCanvasGroup = B.Body!.CanvasGroup;
        B.InvisibleMode = true;
        Assert.Equal(0f, B.overrideCanvasGroup.Alpha);
        B.InvisibleMode = false;
        Assert.Equal(1f, B.overrideCanvasGroup.Alpha);
    }
}
