using VantricTools.LevelManager;

namespace Game.Content.Levels;

/// <summary>The level sequence of a catalogue: its levels once, then again from its repeat position, for ever.</summary>
public static class LevelPlayOrder
{
    public static LevelSequenceByLoop Sequence(LevelCatalog catalogue) =>
        new() { Name = "Levels", LevelsData = [.. catalogue.Levels], ResetIndex = catalogue.RepeatFrom };
}
