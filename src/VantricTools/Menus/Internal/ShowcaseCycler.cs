/*
 * Add registers a menu with a due time, and OnFrame compares every entry with a clock that starts
 * at its own first frame. A due menu is shown or hidden according to its current state, and its
 * due time moves on. The menus' end events only write log lines; they do not drive the cycle.
 */
using Vantric.Engine;
using Vantric.Engine.UI;

namespace VantricTools.Menus.Internal;

/// <summary>
/// Drives the menus showcase: each menu waits its offset, then shows, stays, hides and rests, for ever,
/// on real time. Starts and ends are logged with the time; the Blocker's count is shown when it changes.
/// </summary>
internal sealed class ShowcaseCycler : Behaviour
{
    private const float Hold = 0.9f, Rest = 0.6f;

    public Text? counter;

    [NonSerializedData] private readonly List<Entry> m_entries = new();
    /// <summary>
    /// Starts at -1 so that the first count is written even when it is 0.
    /// </summary>
    [NonSerializedData] private int m_shownCount = -1;
    /// <summary>
    /// Negative until the first OnFrame sets it, so offsets count from that frame and not from Add.
    /// </summary>
    [NonSerializedData] private double m_start = -1;

    public void Add(Menu _menu, string _label, float _offset)
    {
        var entry = new Entry { Menu = _menu, Label = _label, NextAt = _offset };
        _menu.OnShowEndEvent!.AddListener(() => Report(entry, "shown"));
        _menu.OnHideEndEvent!.AddListener(() => Report(entry, "hidden"));
        m_entries.Add(entry);
    }

    protected override void OnFrame()
    {
        if (m_start < 0) m_start = Time.UnscaledTimeSinceStart;
        double now = Time.UnscaledTimeSinceStart - m_start;
        foreach (var entry in m_entries)
        {
            if (now < entry.NextAt) continue;
            var menu = entry.Menu;
            // A menu in mid-transition matches neither branch and keeps its NextAt, so it is
            // checked again each frame until it settles.
            if (menu.State == Menu.States.Hidden)
            {
                World.Log.Info($"menus: {entry.Label} shows at {now:0.00} s");
                menu.Show();
                entry.NextAt = now + MenusShowcase.DURATION + Hold;
            }
            else if (menu.State == Menu.States.Shown)
            {
                World.Log.Info($"menus: {entry.Label} hides at {now:0.00} s");
                menu.Hide();
                entry.NextAt = now + MenusShowcase.DURATION + Rest;
            }
        }
        // Runs after the loop so the text includes blocks taken by this frame's Show and Hide
        // calls.
        ShowCount();
    }

    private void ShowCount()
    {
        var manager = MenuManager.Instance;
        int count = manager?.BlockCount ?? 0;
        if (count == m_shownCount || counter == null) return;
        m_shownCount = count;
        counter.Content = count == 0 ? "Blocker down" : $"Blocker up: {count} transition{(count == 1 ? "" : "s")} running";
    }

    /// <summary>
    /// Menu gives its own block back before raising the end event, so the logged count covers only
    /// other blocks.
    /// </summary>
    private void Report(Entry _entry, string _what) =>
        World.Log.Info($"menus: {_entry.Label} {_what} at {Time.UnscaledTimeSinceStart - m_start:0.00} s (blocker count {MenuManager.Instance?.BlockCount ?? 0})");

    private sealed class Entry
    {
        public Menu Menu = null!;
        public string Label = "";
        public double NextAt;
    }
}
