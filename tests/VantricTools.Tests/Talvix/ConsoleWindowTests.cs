/*
 * Checks the console window as a whole: its panels, sizes, pinned widgets, tabs, shortcuts, log
 * page and scrolling. ConsoleWindowTests and ConsoleScrollTests start from the shown console of
 * ConsoleTest, while LogMirrorTests makes its own and never shows it. Lists such as minions and
 * logs are the console's own record, and the scene objects behind them follow a frame later when
 * something is removed. That is why tests step the host before they count children or ask whether
 * a panel is destroyed.
 */
using System.Numerics;
using Vantric.Engine;
using VantricTools.Talvix;

namespace VantricTools.Tests.Talvix;

// The console reads and sets the fixture's fields by reflection.
#pragma warning disable CS0649
public class ConsoleWindowTests : ConsoleTest
{
    /// <summary>
    /// Its field has no tag, so the component must not get a panel.
    /// </summary>
    private sealed class Tagless : Behaviour
    {
        public float speed;
    }

    [Fact]
    public void Showing_twice_builds_the_same_panels_again_not_more()
    {
        new SceneObject("Other").AddComponent<Tuned>();
        new SceneObject("Untagged").AddComponent<Tagless>();
        // The two components came after the console was first shown, so it has to be shown again
        // to take them in.
        Console.Show();
        int panels = Console.minions.Count, widgets = Widgets();

        Console.Show();
        // The step lets the replaced panels leave the scene; the child count below would otherwise
        // still include them.
        Host.Step();

        // One panel for Target and one for Other.
        Assert.Equal(2, panels);
        Assert.Equal(panels, Console.minions.Count);
        Assert.Equal(widgets, Widgets());
        Assert.Equal(2, Console.content!.ChildCount);
    }

    private int Widgets()
    {
        int count = 0;
        foreach (var panel in Console.minions) count += panel.agents.Count;
        return count;
    }

    [Fact]
    public void A_panels_title_names_the_class_and_the_object_in_the_two_text_sizes()
    {
        Assert.Equal(
            "<size=13.5>Class </size><size=15.75><b>VantricTools.Tests.Talvix.ConsoleTest+Tuned</b></size>\n<size=13.5>Object </size><size=15.75><b>Tuned Object</b></size>",
            PanelOf(Target).title!.Content);
    }

    [Fact]
    public void Resize_scales_the_cells_the_titles_and_the_log_lines()
    {
        // A line must exist before the resize, because Assert.All also passes on an empty list.
        World.Log.Info("before");

        Console.Resize(1f);

        var panel = PanelOf(Target);
        Assert.Equal(new Vector2(400, 200), panel.fieldLayout!.CellSize);
        Assert.StartsWith("<size=18>Class </size><size=21><b>", panel.title!.Content);
        Assert.All(Console.logs, line => Assert.Equal(21f, line.FontSize));
    }

    [Fact]
    public void Destroying_the_component_removes_its_field_widgets_next_frame_and_the_panel_once_empty()
    {
        var other = new SceneObject("Other").AddComponent<Tuned>();
        Console.Show();
        var panel = PanelOf(other);
        // Kept aside before the component goes, so that what is left in the panel can be compared
        // with it: the widgets of Teleport and Cheer.
        var methods = panel.agents.FindAll(agent => agent is MethodAgent);

        Component.Destroy(other);
        Host.Step(2);

        // Method widgets never remove themselves, so the panel keeps them.
        Assert.Equal(methods, panel.agents);
        Assert.Contains(panel, Console.minions);

        // Taking out the last widget drops the panel from the list at once, while its object is
        // destroyed only with the next frame.
        foreach (var method in methods) Console.Destroy(method);
        Assert.DoesNotContain(panel, Console.minions);
        Host.Step();
        Assert.True(panel.IsDestroyed);
    }

    [Fact]
    public void A_pinned_widget_stays_over_the_game_with_the_window_hidden_and_toggle_ignored_until_unpinned()
    {
        var slider = Widget<SliderAgent>("speed");

        // Pinning hides the window and moves the widget from its panel to the console's root, at
        // the bottom centre. Its watch button then shows the close icon.
        slider.Watch();

        Assert.True(Console.Focusing());
        Assert.False(Console.shown);
        Assert.False(Console.background!.SceneObject.ActiveSelf);
        Assert.Same(Console.self, slider.Transform.Parent);
        Assert.Equal(new Vector2(0.5f, 0f), slider.self!.Pivot);
        Assert.Equal(200f, slider.self.Rect.Height);
        Assert.Same(Console.settings.close, slider.watchButtonIcon!.Sprite);

        Console.Toggle();
        Assert.False(Console.shown);
        // A second pin is refused while one is active, so the slider keeps the focus.
        Widget<CounterAgent>("coins").Watch();
        Assert.Same(slider.self, Console.focused);

        slider.slider!.NormalizedValue = 0.25f;
        Assert.Equal(5f, Target.speed);

        // The same button that pins also unpins. The window comes back with newly built panels, so
        // the old slider is no longer the widget for speed.
        slider.watchButton!.onClick.Invoke();

        Assert.False(Console.Focusing());
        Assert.True(Console.shown);
        Assert.NotSame(slider, Widget<SliderAgent>("speed"));
    }

    [Fact]
    public void Toggle_shows_and_hides_the_window()
    {
        // The fixture has already shown the window, so the first toggle hides it.
        Console.Toggle();
        Assert.False(Console.shown);
        Assert.False(Console.header!.SceneObject.ActiveSelf);

        Console.Toggle();
        Assert.True(Console.shown);
        Assert.True(Console.header.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_pages_swap_and_colour_their_tabs()
    {
        Console.OpenLogs();
        Assert.False(Console.agentsPanel!.SceneObject.ActiveSelf);
        Assert.True(Console.logsPanel!.SceneObject.ActiveSelf);
        // The tab of the open page takes the button colour and the other one the dark colour.
        Assert.Equal(Console.settings.button, Console.logsButtonImage!.Color);
        Assert.Equal(Console.settings.dark, Console.agentsButtonImage!.Color);
    }

    [Fact]
    public void The_backquote_key_and_a_three_finger_tap_toggle_the_window()
    {
        Host.Input.PressKey(Key.Backquote);
        Host.Step();
        Assert.False(Console.shown);

        // Two fingers do nothing. The third lands a frame later and still toggles, so what counts
        // is how many are down, not that they land together.
        Host.Input.TouchBegin(1, new Vector2(100, 100));
        Host.Input.TouchBegin(2, new Vector2(200, 100));
        Host.Step();
        Assert.False(Console.shown);
        Host.Input.TouchBegin(3, new Vector2(300, 100));
        Host.Step();
        Assert.True(Console.shown);
    }
}

/// <summary>
/// There is no tagged component here and the window stays unshown, so these tests also prove that
/// log lines are collected before the console is ever opened.
/// </summary>
public class LogMirrorTests : HostedTest
{
    [Theory]
    [InlineData(LogLevel.Warning, "<sprite name=warning> [14:5:9] Careful")]
    [InlineData(LogLevel.Error, "<sprite name=error> [14:5:9] Careful")]
    [InlineData(LogLevel.Information, "<sprite name=log> [14:5:9] Careful")]
    public void A_log_line_has_the_icon_of_its_level_and_the_local_time_without_leading_zeros(LogLevel level, string expected)
    {
        // 12:05:09 with an offset of two hours is 14:05:09 local time, written as 14:5:9.
        World.Time.WallClock = new ManualWallClock(new DateTime(2026, 3, 1, 12, 5, 9), TimeSpan.FromHours(2));
        var console = TalvixFactory.CreateConsole();

        // The third argument, the stack trace, does not appear in the line.
        World.Log.Write(level, "Careful", "at Somewhere()");

        Assert.Equal(expected, Assert.Single(console.logs).Content);
    }

    [Fact]
    public void The_page_keeps_the_newest_lines_up_to_its_limit_so_a_chatty_game_cannot_fill_it_for_ever()
    {
        var console = TalvixFactory.CreateConsole();
        int total = TalvixGUI.MaxLogLines + 5;
        for (int i = 0; i < total; i++) World.Log.Info("line " + i);
        Host.Step();

        Assert.Equal(TalvixGUI.MaxLogLines, console.logs.Count);
        Assert.Equal(TalvixGUI.MaxLogLines, console.logsHolder!.ChildCount);
        Assert.EndsWith("] line 5", console.logs[0].Content);
        Assert.EndsWith($"] line {total - 1}", console.logs[^1].Content);
        // The newest line is also the last child, so the order on the page matches the list.
        Assert.Same(console.logs[^1].Transform, console.logsHolder.GetChild(console.logsHolder.ChildCount - 1));
    }

    [Fact]
    public void Lines_stop_while_the_window_is_disabled_and_clear_empties_the_page()
    {
        var console = TalvixFactory.CreateConsole();
        World.Log.Info("one");
        console.Enabled = false;
        // Written while the console is disabled, this line is lost and not added later, which
        // leaves "one" and "three".
        World.Log.Info("two");
        console.Enabled = true;
        World.Log.Info("three");
        Assert.Equal(2, console.logs.Count);

        console.ClearLogs();
        Host.Step();

        Assert.Empty(console.logs);
        Assert.Equal(0, console.logsHolder!.ChildCount);
    }
}

public class ConsoleScrollTests : ConsoleTest
{
    public ConsoleScrollTests()
    {
        // With Target these make seven panels, enough for the column to be higher than the page
        // and have room to scroll.
        for (int i = 0; i < 6; i++) new SceneObject("More " + i).AddComponent<Tuned>();
        Console.Show();
        // The scroll limit comes from the heights of the column and the page, so the new panels
        // must be laid out before a test scrolls.
        Host.Step(2);
    }

    [Fact]
    public void The_wheel_and_a_drag_scroll_the_open_page_between_its_top_and_its_bottom()
    {
        var column = Console.content!;

        // Two steps of the wheel move the column by 180, so one step is 90. A negative value goes
        // down the page, which raises Y.
        Host.Input.Scroll(-2f);
        Host.Step();
        Assert.Equal(180f, column.AnchoredPosition.Y, 1f);

        var start = Console.background!.RectTransform.WorldRect.Center;
        Host.Input.PressPointer(start);
        Host.Step();
        // The pointer moves up by 800 in two frames while pressed, and the column follows it
        // further up from 180.
        Host.Input.MovePointer(start + new Vector2(0, 400));
        Host.Step();
        Host.Input.MovePointer(start + new Vector2(0, 800));
        Host.Step();
        Host.Input.ReleasePointer();
        Host.Step();
        Assert.True(column.AnchoredPosition.Y > 180f);

        // Far more than the way back, so this shows the stop at the top, where Y is 0.
        Host.Input.Scroll(1000f);
        Host.Step();
        Assert.Equal(0f, column.AnchoredPosition.Y);
        // Scroll counts the other way from the wheel: a positive amount goes down. It stops where
        // the column's end meets the page's end, at the column's height less the page's.
        Console.Scroll(1e6f);
        Assert.Equal(column.Rect.Height - Console.agentsPanel!.Rect.Height, column.AnchoredPosition.Y, 1f);
    }
}
