using Vantric.Engine;

namespace VantricTools.Talvix.Showcase;

/// <summary>Opens the console on the showcase screen and, in its first frames, tries a few widgets, logging what each did.</summary>
internal sealed class ShowcaseTour : Behaviour
{
    public TalvixGUI? console;
    private int m_frame;

    protected override void OnFrame()
    {
        // Frames are not counted until a console is assigned.
        if (console == null) return;
        switch (++m_frame)
        {
            case 2:
                console.Show();
                World.Log.Info($"Console shows {console.minions.Count} panels with {Widgets()} widgets");
                break;
            case 4:
                Press<CounterAgent>(nameof(SampleCritter.coins), counter => counter.Forward());
                // On the 0 to 10 range of lives, 0.44 falls at 4.4, between two whole numbers.
                Press<SliderAgent>(nameof(SampleCritter.lives), slider => slider.slider!.NormalizedValue = 0.44f);
                // The text is set without notifying, so InputEdit is called by hand to submit
                // "abc", which is not a number.
                Press<InputFieldAgent>(nameof(SampleCritter.gravity), input => { input.input!.SetTextWithoutNotify("abc"); input.InputEdit(); });
                var critter = World.Scenes.FindFirst<SampleCritter>()!;
                World.Log.Info($"Critter now has coins {critter.coins}, lives {critter.lives}, gravity {critter.gravity}");
                break;
        }
    }

    private int Widgets()
    {
        int count = 0;
        foreach (var panel in console!.minions) count += panel.agents.Count;
        return count;
    }

    private void Press<T>(string field, Action<T> press) where T : Agent
    {
        // Presses every match across the panels; without a match nothing happens.
        foreach (var panel in console!.minions)
            foreach (var agent in panel.agents)
                if (agent is T widget && widget.field == field) press(widget);
    }
}
