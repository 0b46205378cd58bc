namespace VantricTools.Menus;

/// <summary>
/// The defaults <see cref="MenuFactory"/> builds new menus with: the canvas (scaled with the screen from a
/// reference resolution) and the switches of what a new menu gets.
/// </summary>
public sealed record MenuCreationSettings
{
    public static readonly MenuCreationSettings Default = new();

    public float ReferenceWidth { get; init; } = 946f;
    public float ReferenceHeight { get; init; } = 2048f;
    /// <summary>0 follows the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; init; } = 0.75f;
    public float ReferencePixelsPerUnit { get; init; } = 100f;
    public float DefaultSpriteDpi { get; init; } = 96f;
    public float FallbackScreenDpi { get; init; } = 96f;

    /// <summary>New menus follow the manager's invisible mode.</summary>
    public bool InInvisibleList { get; init; } = true;
    /// <summary>New menus fit the screen's safe area (once the safe area is there to fit).</summary>
    public bool AddSafeArea { get; init; } = true;
}
