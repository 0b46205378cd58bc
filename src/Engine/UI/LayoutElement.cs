namespace Vantric.Engine.UI;

/// <summary>Overrides the size a layout group gives its object (values below 0 mean "not set"), or leaves it out of the layout.</summary>
public sealed class LayoutElement : Behaviour
{
    public float PreferredWidth { get; set; } = -1f;
    public float PreferredHeight { get; set; } = -1f;
    public bool IgnoreLayout { get; set; }
}
