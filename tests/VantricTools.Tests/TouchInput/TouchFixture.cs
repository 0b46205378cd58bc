using System.Numerics;
using Vantric.Engine;
using VantricTools.TouchInput;

namespace VantricTools.Tests.TouchInput;

/// <summary>
/// A headless world with a touch handler switched on and every manager event written down in words
/// ("down 0", "tap 0", "swipe RIGHT 800"). Frames last 1/32 s, so held times add up exactly.
/// </summary>
public abstract class TouchFixture : HostedTest
{
    protected const float Frame = 1f / 32f;
    protected readonly List<string> Events = new();
    protected TouchInputHandler Handler = null!;

    protected TouchFixture() => Host.Delta = Frame;

    protected TouchManager Start(TouchManagerSettings? settings = null)
    {
        var handlerObject = new SceneObject("Touch Input");
        handlerObject.SetActive(false);
        Handler = handlerObject.AddComponent<TouchInputHandler>();
        Handler.Settings = settings ?? new TouchManagerSettings { Name = "test" };
        Handler.autoEnabledOnStart = true;
        handlerObject.SetActive(true);
        var manager = TouchInputHandler.TOUCH_MANAGER;
        Listen(manager);
        return manager;
    }

    private void Listen(TouchManager manager)
    {
        manager.OnTouchDown += f => Events.Add($"down {f.id}");
        manager.OnTouchUp += f => Events.Add($"up {f.id}");
        manager.OnTouchUpNoDrag += f => Events.Add($"no drag {f.id}");
        manager.OnTouchUpAfterDrag += f => Events.Add($"after drag {f.id}");
        manager.OnTap += f => Events.Add($"tap {f.id}");
        manager.onSwipe += s => Events.Add($"swipe {s.direction} {s.length:F0}");
        manager.OnMove += m => Events.Add($"move {m}");
        manager.OnPinchHeld += d => Events.Add($"pinch {d:F2}");
        manager.OnTurnHeld += a => Events.Add($"turn {a:F2}");
    }

    /// <summary>Finger down at <paramref name="from"/>, <paramref name="heldFrames"/> frames moving evenly to <paramref name="to"/>, then up.</summary>
    protected void Drag(int finger, Vector2 from, Vector2 to, int heldFrames)
    {
        Host.Input.TouchBegin(finger, from);
        Host.Step();
        for (int i = 1; i <= heldFrames; i++)
        {
            Host.Input.TouchMove(finger, Vector2.Lerp(from, to, i / (float)heldFrames));
            Host.Step();
        }
        Host.Input.TouchEnd(finger);
        Host.Step();
    }

    protected bool Saw(string prefix) => Events.Exists(e => e.StartsWith(prefix, StringComparison.Ordinal));
}
