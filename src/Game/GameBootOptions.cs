namespace Game;

/// <summary>How the game starts: who plays, and which of the additions beside the game flow are on.</summary>
public sealed record GameBootOptions
{
    /// <summary>The bot plays: play goes on when the window loses the focus.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Registers the "Debug" scene (testers' panel, tuning console, ad-video hand), which the game then loads on top.</summary>
    public bool DebugTools { get; init; }

    /// <summary>False starts the SDK without an ad implementation, so no ad ever shows.</summary>
    public bool Ads { get; init; } = true;

    /// <summary>A desktop window: the pause card offers to quit the game (a phone app is left, not quit).</summary>
    public bool QuitButton { get; init; }

    /// <summary>One level file to play over and over instead of the catalogue's levels.</summary>
    public string? LevelFile { get; init; }

    /// <summary>A level file that changes on disk is built again at the next title (a designer edits, saves and sees it).</summary>
    public bool ReloadLevels { get; init; }
}
