/*
 * Tests the manager's side of the menus: its registry, look-ups, state lists, input blocker and
 * the calls that reach several menus at once. The base class supplies a manager with the hidden
 * menus A, B and C, and the tests bring them into the needed states through Show and Hide. Timed
 * cases step just short of a fade's duration and then past it.
 */
using VantricTools.Menus;
using VantricTools.Menus.Transitions;
using States = VantricTools.Menus.Menu.States;

namespace VantricTools.Tests.Menus;

public class MenuManagerTests : MenuSceneTest
{
    [Fact]
    public void Start_up_registers_every_menu_below_in_order_and_hides_those_not_shown_at_init()
    {
        Assert.Equal(["A", "B", "C"], Manager.MenusAsList.Select(m => m.ID));
        Assert.Same(B, Manager.Menus["B"]);
        Assert.All(Manager.MenusAsList, m => Assert.Equal(States.Hidden, m.State));
        Assert.All(Manager.MenusAsList, m => Assert.False(m.SceneObject.ActiveSelf));
        Assert.Equal(MenuManager.BLOCKER, Manager.Blocker!.Name);
        Assert.False(Manager.Blocker.ActiveSelf);
    }

    [Fact]
    public void Look_ups_answer_the_menu_or_none_with_the_fixed_error_line()
    {
        Assert.Same(A, Manager.GetMenu("A"));
        Assert.Null(Manager.GetMenu("Settings"));
        Assert.Contains("Unable to find menu Settings!", LogLines);
        // The typed look-up that finds nothing must leave the log as it is, unlike the look-up by
        // ID above.
        int lines = LogLines.Count;
        Assert.Same(A, Manager.GetMenu<RecordingMenu>());
        Assert.Null(Manager.GetMenu<OtherMenu>());
        Assert.Equal(lines, LogLines.Count);
    }

    private sealed class OtherMenu : Menu;

    [Fact]
    public void Filtered_lists_follow_the_states()
    {
        A.ShowImmediately();
        B.ShowImmediately();
        // B is now on its way out and C on its way in. Both still count as displayed, but the
        // other two lists sort them by where they are heading.
        B.Hide(_transition: new Fade());
        C.Show(_transition: new Fade());
        Assert.Equal(["A", "B", "C"], Manager.DisplayedMenus.Select(m => m.ID));
        Assert.Equal(["A", "C"], Manager.ShownOrAlmostMenus.Select(m => m.ID));
        Assert.Equal(["B"], Manager.HiddenOrAlmostMenus.Select(m => m.ID));
        A.GetMenuVisibility!.InInvisibleList = false;
        Assert.Equal(["B", "C"], Manager.InInvisibleModeMenus.Select(m => m.ID));
    }

    [Theory]
    [InlineData(2, 1, false, 1, true)]   // two blocks, one unblock: still up
    [InlineData(2, 2, false, 0, false)]  // as many unblocks: down
    [InlineData(0, 1, false, 0, false)]  // an extra unblock never goes below 0
    [InlineData(3, 1, true, 0, false)]   // forced: down at once
    public void The_blocker_counts_blocks(int blocks, int unblocks, bool force, int count, bool active)
    {
        for (int i = 0; i < blocks; i++) Manager.Block();
        for (int i = 0; i < unblocks; i++) Manager.Unblock(force);
        Assert.Equal(count, Manager.BlockCount);
        Assert.Equal(active, Manager.Blocker!.ActiveSelf);
        Assert.Equal(active, Manager.IsBlocked);
    }

    /// <summary>
    /// The fades last 0.25 s, so nothing may be reported at 0.2 s and one call must have come by
    /// 0.3 s, not one per menu.
    /// </summary>
    [Fact]
    public void Hide_all_calls_back_once_after_the_last_menu_has_hidden()
    {
        Manager.TransitionOut = new Fade { Duration = 0.25f, FromAlpha = 1, ToAlpha = 0 };
        foreach (var menu in new[] { A, B, C }) menu.ShowImmediately();
        int calls = 0;
        Manager.HideAllMenus(() => calls++);
        StepSeconds(0.2f);
        Assert.Equal(0, calls);
        StepSeconds(0.1f);
        Assert.Equal(1, calls);
        Assert.All(Manager.MenusAsList, m => Assert.Equal(States.Hidden, m.State));
        // With every menu hidden already, the callback is not called at all, so the count stays at
        // 1.
        Manager.HideAllMenus(() => calls++);
        StepSeconds(0.3f);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Setting the manager's mode to the value it already has is not passed on, so A keeps its own
    /// setting. A real change goes to the menus whose InInvisibleList is set, which leaves C out.
    /// </summary>
    [Fact]
    public void Invisible_mode_reaches_the_listed_menus_only_when_it_changes()
    {
        A.InvisibleMode = true;            // changed directly
        Manager.InvisibleMode = false;     // same as the manager's: nothing happens
        Assert.True(A.InvisibleMode);
        C.GetMenuVisibility!.InInvisibleList = false;
        Manager.InvisibleMode = true;
        Assert.Equal([true, true, false], new[] { A.InvisibleMode, B.InvisibleMode, C.InvisibleMode });
    }

    [Fact]
    public void A_stale_transition_record_is_replaced_and_a_duplicate_id_is_refused()
    {
        A.Show(_transition: new Fade { Duration = 0.1f });
        StepSeconds(0.2f);
        Assert.False(Manager.IsTransitioning(A));
        // A has been through one finished transition by now; the second one must be recorded
        // afresh and run to its end.
        A.Hide(_transition: new Fade { Duration = 0.1f });
        Assert.True(Manager.IsTransitioning(A));
        StepSeconds(0.2f);
        Assert.Equal(States.Hidden, A.State);

        // The twin shares A's ID but is a different object. AddMenu keeps the first one
        // registered, logs the clash and switches the twin off.
        var twin = MenuFactory.CreateMenu<RecordingMenu>("A", Manager.Transform);
        Manager.AddMenu(twin);
        Assert.Same(A, Manager.GetMenu("A"));
        Assert.Equal(3, Manager.MenusAsList.Count);
        Assert.Contains(LogLines, l => l.Contains("'A' is registered already"));
        Assert.False(twin.SceneObject.ActiveSelf);  // left out, it does not cover the registered menus

        Manager.AddMenu(A);                          // the registered menu itself stays as it is
        Assert.Equal(States.Hidden, A.State);
        Assert.Equal(3, Manager.MenusAsList.Count);
    }

    [Fact]
    public void A_menu_destroyed_while_it_hides_leaves_the_registry_and_gives_its_block_back()
    {
        B.ShowImmediately();
        B.Hide(_transition: new Fade { Duration = 0.25f, FromAlpha = 1, ToAlpha = 0 });
        Assert.True(Manager.IsBlocked);
        // The fade has not run yet, so its end cannot release the block. Destroying the menu has
        // to do that, and the steps past 0.25 s show that nothing touches the dead object later.
        B.SceneObject.Destroy();
        StepSeconds(0.3f);
        Assert.False(Manager.IsBlocked);
        Assert.Equal(["A", "C"], Manager.MenusAsList.Select(m => m.ID));
        Assert.False(Manager.IsTransitioning(B));
        Assert.DoesNotContain(LogLines, l => l.Contains("Exception") || l.Contains("destroyed"));

        // The ID is free again once its menu is destroyed, so a new menu may take it without being
        // refused as a duplicate.
        var rebuilt = MenuFactory.CreateMenu<RecordingMenu>("B", Manager.Transform);
        Manager.AddMenu(rebuilt);
        Assert.Same(rebuilt, Manager.GetMenu("B"));
    }
}
