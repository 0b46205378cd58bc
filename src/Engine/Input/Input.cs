namespace Engine;

/// <summary>Pointer, touches and keys of the current frame.</summary>
public sealed class Input
{
    private readonly World _world;

    internal Input(World world) => _world = world;

    /// <summary>Reads the frame's input from the host's source.</summary>
    internal void Sample() { }
}
