namespace Vantric.Engine.UI;

/// <summary>
/// Marks a canvas as taking pointer hits. Canvases take hits without one too; a disabled raycaster on a
/// canvas's object lets the pointer pass through that canvas while it still draws.
/// </summary>
public sealed class GraphicRaycaster : Behaviour
{
}
