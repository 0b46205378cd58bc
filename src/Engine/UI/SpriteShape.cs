namespace Vantric.Engine.UI;

/// <summary>The primitive shapes sprites are made of.</summary>
public enum SpriteShape { Rect, RoundedRect, Ellipse, Ring, Triangle }
