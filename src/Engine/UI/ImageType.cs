namespace Vantric.Engine.UI;

/// <summary>How an image covers its rectangle: whole, or a part set by a fill amount.</summary>
public enum ImageType { Simple, Filled }
