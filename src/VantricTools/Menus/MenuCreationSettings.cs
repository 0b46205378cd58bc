namespace VantricTools.Menus;

/// <summary>
/// The defaults <see cref="MenuFactory"/> builds new menus with: the canvas, scaled with the screen from a
/// tall phone's reference resolution and following the height more than the width, whether a new menu
/// follows the manager's invisible mode, and whether its content sits in a safe area.
/// </summary>
public sealed record MenuCreationSettings
{
    public static readonly MenuCreationSettings Default = new();

    public float ReferenceWidth { get; init; } = 946f;
    public float ReferenceHeight { get; init; } = 2048f;
    /// <summary>0 follows the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; init; } = 0.75f;

    /// <summary>New menus follow the manager's invisible mode.</summary>
    public bool InInvisibleList { get; init; } = true;

    /// <summary>New menus hold their content in a <c>SafeArea</c>, clear of notches, system bars and the banner.</summary>
    public bool AddSafeArea { get; init; } = true;
}
