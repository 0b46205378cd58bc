/*
 * Gives the Talvix benchmarks a component to scan and show; another tagged field would change the
 * work per component, and with it the frame benchmark's 200 widgets (20 objects × 10 fields).
 */
using System.Numerics;
using Vantric.Engine;
using VantricTools.Talvix;

namespace Bench.Talvix;

/// <summary>A component with ten tagged fields of the console's kinds and one tagged method.</summary>
public sealed class TunedSample : Behaviour
{
    [Command(0f, 20f)] public float speed = 5f;
    [Command(0, 10)] public int lives = 3;
    [Command(2)] public int coins = 10;
    [Command(0.5f)] public float jump = 1.5f;
    [Command] public float gravity = 9.81f;
    [Command] public string title = "Tuned";
    [Command] public bool invincible;
    [Command] public DayOfWeek day = DayOfWeek.Monday;
    [Command] public Vector2 home = new(1f, 2f);
    [Command] public Vector3 spawn = new(0f, 1f, -3f);
    /// <summary>
    /// Has no Command, so it is not among the ten.
    /// </summary>
    public float untagged;

    [Command("Say hello.")]
    public void Hello(int times = 1) { }
}
