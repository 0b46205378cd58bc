namespace Vantric.Engine.UI;

/// <summary>
/// Where a fill starts: Left/Right for horizontal fills, Bottom/Top for vertical ones,
/// and for radial fills the side of the circle the sweep starts at.
/// </summary>
public enum FillOrigin { Left, Right, Bottom, Top }
