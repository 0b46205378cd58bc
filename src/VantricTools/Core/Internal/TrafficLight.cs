/*
 * Cycles a lamp through go, slow and stop, about three seconds a round. The component enters
 * GoLamp on its first frame; from then on each state counts down its own time and asks the
 * component to switch to the type it names as next.
 */
using Vantric.Engine;
using Vantric.Engine.UI;
using VantricTools.Core.DesignPatterns;

namespace VantricTools.Core.Internal;

/// <summary>A state machine of three lamp states that hand over to each other when their time is up.</summary>
internal sealed class TrafficLight : StateMachineComponent<TrafficLight>
{
    public MeshRenderer? lamp;
    public Text? label;

    protected override void OnFirstFrame() => SwitchToState(typeof(GoLamp));
}

/// <summary>
/// Holds the shared behaviour of the lamps; a subclass supplies only colour, duration and
/// successor.
/// </summary>
internal abstract class Lamp : State<TrafficLight>
{
    public abstract Color Colour { get; }
    public abstract float Seconds { get; }
    public abstract Type Next { get; }
    private float m_left;

    public override void StartState()
    {
        base.StartState();
        // Refilled on each entry, since the countdown has run out by the time a lamp hands over.
        m_left = Seconds;
        context!.lamp!.color = Colour;
        // Cuts the last four characters of the class name, so GoLamp shows as "Go"; a subclass
        // name must therefore end in Lamp.
        if (context.label != null) context.label.Content = "State machine: " + GetType().Name[..^"Lamp".Length];
        World.Log.Info($"[core] light: {GetType().Name[..^"Lamp".Length]}");
    }

    public override void UpdateState()
    {
        m_left -= Time.DeltaTime;
        if (m_left <= 0f) context!.SwitchToState(Next);
    }
}

internal sealed class GoLamp : Lamp
{
    public override Color Colour => new(0.3f, 0.85f, 0.4f);
    public override float Seconds => 1.2f;
    public override Type Next => typeof(SlowLamp);
}

internal sealed class SlowLamp : Lamp
{
    public override Color Colour => new(1f, 0.75f, 0.2f);
    public override float Seconds => 0.6f;
    public override Type Next => typeof(StopLamp);
}

internal sealed class StopLamp : Lamp
{
    public override Color Colour => new(0.95f, 0.25f, 0.3f);
    public override float Seconds => 1.2f;
    public override Type Next => typeof(GoLamp);
}
