namespace Vantric.Engine;

/// <summary>Runs a world without a window: frames of a given length, as fast as the machine goes. Tests and bots use it.</summary>
public sealed class HeadlessHost
{
    public const float DefaultDelta = 1f / 60f;

    public World World { get; }
    public float Delta { get; set; } = DefaultDelta;

    /// <summary>The scripted pointer, fingers and keys that the world reads.</summary>
    public ScriptedInputSource Input { get; } = new();

    public HeadlessHost(WorldOptions? options = null)
    {
        World = new World(options);
        World.Input.Source = Input;
    }

    /// <summary>Steps <paramref name="frames"/> frames of <see cref="Delta"/> seconds (or <paramref name="delta"/>).</summary>
    public void Step(int frames = 1, float? delta = null)
    {
        for (int i = 0; i < frames; i++) World.Frame(delta ?? Delta);
    }

    public void StepSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Delta - 1e-4f);
        Step(frames);
    }

    /// <summary>Steps until the condition holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            World.Frame(Delta);
        }
        return condition();
    }

    /// <summary>Ends the application: quit notifications, every object destroyed, preferences written.</summary>
    public void Quit() => World.Shutdown();
}
