using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Audio;
using Vantric.Engine.Physics;
using Game.Content.Characters;

namespace Game.Tests;

/// <summary>
/// The player as the game builds it, with a game manager and a floor, on a headless host stepping one
/// physics step per frame. Sounds played are recorded. Extra content goes under <see cref="Root"/> through
/// the build callback, before anything is created.
/// </summary>
public sealed class PlayerFixture : IDisposable
{
    public const float Step = 0.02f;

    public HeadlessHost Host { get; } = new() { Delta = Step };
    public World World => Host.World;
    public SoundRecorder Sounds { get; } = new();
    public SceneObject Root { get; }
    public GameManager Game { get; }
    public Player Player { get; }
    public PhysicsBody Body { get; }

    public PlayerFixture(Action<PlayerFixture>? build = null)
    {
        World.Audio.Device = Sounds;
        Root = new SceneObject("Test root");
        Root.SetActive(false);
        var floor = new SceneObject("Floor", Root.Transform) { Layer = Layers.Ground };
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        Game = new SceneObject("Game Manager", Root.Transform).AddComponent<GameManager>();
        Player = PlayerBuilder.Build(Root.Transform);
        Body = Player.GetComponent<PhysicsBody>()!;
        build?.Invoke(this);
        Root.SetActive(true);
        Host.Step();
    }

    public Vector3 Position => Player.SceneObject.Transform.Position;

    public void Frames(int count) => Host.Step(count);
    public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds / Step));

    /// <summary>Play starts and its intro runs to the end.</summary>
    public void PlayThroughIntro()
    {
        Game.Play();
        Seconds(2.5f);
        Frames(1);
    }

    /// <summary>Eats enough to reach the given step, letting every growth finish.</summary>
    public void GrowTo(int step)
    {
        while (Player.transformationStep < step)
        {
            Player.EatEnemy();
            if (Player.IsTransforming) Seconds(1.1f);
        }
    }

    public void Dispose()
    {
        Host.Quit();
    }
}

/// <summary>A silent device that remembers which clips were played.</summary>
public sealed class SoundRecorder : SilentAudioDevice
{
    public List<AudioClip> Played { get; } = new();
    public int Count(AudioClip clip) => Played.FindAll(c => c == clip).Count;

    public override AudioVoice Play(AudioClip clip, float volume, float pitch, float pan, bool loop)
    {
        Played.Add(clip);
        return base.Play(clip, volume, pitch, pan, loop);
    }
}
