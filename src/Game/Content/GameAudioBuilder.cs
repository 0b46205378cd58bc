using Vantric.Engine;
using VantricTools.AudioManager;

namespace Game.Content;

/// <summary>Builds the audio manager with the game's two channels, and the sound settings that start the music.</summary>
public static class GameAudioBuilder
{
    public static AudioManager Build(Transform pParent)
    {
        var holder = new SceneObject("Audio Manager", pParent);
        var manager = holder.AddComponent<AudioManager>();
        manager.channelsData = GameSounds.CreateChannels();
        holder.AddComponent<GameSettings>();
        return manager;
    }
}
