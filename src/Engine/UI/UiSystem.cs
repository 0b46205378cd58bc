namespace Engine.UI;

/// <summary>The canvases of one world: layout, pointer routing and what the renderer draws.</summary>
public sealed class UiSystem
{
    private readonly World _world;

    internal UiSystem(World world) => _world = world;

    /// <summary>Sends this frame's pointer events to the elements under the pointer.</summary>
    internal void RouteInput() { }
}
