/*
 * Sets up what the console's tests share: a Tuned component as Target and a console that has been
 * stepped once and shown. Derived tests look up a widget with Widget or a component's panel with
 * PanelOf, work on it and read Target. The panels are built by Show, so a test that adds a
 * component later must call Show again.
 */
using System.Numerics;
using Vantric.Engine;
using VantricTools.Talvix;

namespace VantricTools.Tests.Talvix;

/// <summary>A headless world with the console window and one component whose tagged members cover every widget kind.</summary>
public abstract class ConsoleTest : HostedTest
{
    /// <summary>
    /// The values are not in written order, so a list sorted by number (Sun, Fog, Rain) differs
    /// from the declaration.
    /// </summary>
    public enum Weather { Sun = 1, Rain = 5, Fog = 3 }

    public sealed class Tuned : Behaviour
    {
        [Command(0f, 20f)] public float speed = 5f;
        [Command(0, 10)] public int lives = 3;
        [Command(2)] public int coins = 10;
        [Command(0.5f)] public float jump = 1.5f;
        [Command("any number")] public float gravity = 9.81f;
        [Command] public int score = 7;
        [Command] public string title = "Tuned";
        [Command] public bool invincible;
        [Command] public Weather weather = Weather.Rain;
        [Command] public Vector2 home = new(1f, 2f);
        [Command] public Vector3 spawn = new(0f, 1f, -3f);
        [Command] public Color tint = Color.White;
        /// <summary>
        /// Stays null, and a string without a value gets no widget, unlike title.
        /// </summary>
        [Command] public string? empty;

        public readonly List<string> calls = new();

        [Command("Move somewhere.")]
        public void Teleport(int x, bool far) => calls.Add($"Teleport {x} {far}");

        [Command]
        private void Cheer(string word = "hi", Weather weather = Weather.Fog) => calls.Add($"Cheer {word} {weather}");
    }

    protected readonly TalvixGUI Console;
    protected readonly Tuned Target;

    protected ConsoleTest()
    {
        Target = new SceneObject("Tuned Object").AddComponent<Tuned>();
        Console = TalvixFactory.CreateConsole();
        Host.Step();
        Console.Show();
    }

    /// <summary>
    /// Gives the first match in panel order and throws if there is none. Show builds new widgets,
    /// so look one up again after it.
    /// </summary>
    protected T Widget<T>(string field) where T : Agent
    {
        foreach (var panel in Console.minions)
            foreach (var agent in panel.agents)
                if (agent is T widget && widget.field == field) return widget;
        throw new InvalidOperationException($"No {typeof(T).Name} shows '{field}'.");
    }

    protected Minion PanelOf(Component component) =>
        Console.minions.Find(panel => panel.record?.component == component) ?? throw new InvalidOperationException($"No panel shows {component}.");
}
