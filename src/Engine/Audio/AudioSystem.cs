namespace Engine.Audio;

/// <summary>The sound device and listener of one world.</summary>
public sealed class AudioSystem
{
    private readonly World _world;

    internal AudioSystem(World world) => _world = world;
}
