using System.Numerics;
using Vantric.Engine;

namespace VantricTools.Talvix.Showcase;

/// <summary>A sample component of the console screen: numbers with ranges and steps, text, a switch, a choice, vectors and methods.</summary>
[ShowcaseSample]
public sealed class SampleCritter : Behaviour
{
    public enum Mood { Calm, Curious, Grumpy }

    [Command(0f, 20f)] public float speed = 5f;
    [Command(0, 10)] public int lives = 3;
    [Command(2)] public int coins = 10;
    [Command(0.5f)] public float jump = 1.5f;
    [Command("any number")] public float gravity = 9.81f;
    [Command] public string title = "Critter";
    [Command] public bool invincible;
    [Command] public Mood mood = Mood.Curious;
    [Command] public Vector2 home = new(1f, 2f);
    [Command] public Vector3 spawn = new(0f, 1f, -3f);
    /// <summary>No widget edits a colour: the console lists it as unsupported.</summary>
    [Command] public Color tint = Color.White;

    private float m_reportedSpeed = float.NaN;

    /// <summary>Reports each new speed, so a script sees the console's edits in the log.</summary>
    protected override void OnFrame()
    {
        if (speed.Equals(m_reportedSpeed)) return;
        if (!float.IsNaN(m_reportedSpeed)) World.Log.Info($"Critter speed is now {speed}");
        m_reportedSpeed = speed;
    }

    [Command("Move the critter to a spot.")]
    public void Teleport(int x = 4, bool far = false) => World.Log.Info($"Critter teleported to {(far ? x * 10 : x)}");

    [Command("Say hello in the log.")]
    private void Cheer() => World.Log.Info("Critter cheers");
}
