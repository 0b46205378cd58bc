using System.Numerics;
using Vantric.Engine;
using VantricTools.Core.DesignPatterns.Internal;
using VantricTools.TouchInput;

namespace VantricTools.MobileInputs;

/// <summary>
/// A poll reader of one finger, apart from the touch manager: call <see cref="Tick()"/> once per frame, then read
/// <see cref="down"/>, <see cref="hold"/>, <see cref="up"/>, <see cref="position"/> and <see cref="movement"/>
/// for that frame. The first touch of the platform's list is the finger (on the desktop the mouse is finger 0);
/// in the editor the mouse's primary button stands in for it. Swipes follow the rules of <see cref="SwipeInfo"/>.
/// Tap events fire when the finger goes down, not at its release. The <c>onNext…</c> events are one-shot.
/// All state is shared by the program; <see cref="Reset"/> forgets it for a fresh world, as every singleton reset does.
/// </summary>
public static class MobileInputs
{
    public static bool log;
    public static float swipeMaxDuration = 1f;
    public static float swipeMinLength = 500f;
    public static readonly MobileSwipe swipe = new();

    public static event Action<MobileSwipe>? onSwipe, onNextSwipe;
    public static event Action<Vector2>? onTap, onNextTap, onUp, onNextUp;

    public static Vector2 position;
    /// <summary><see cref="movement"/> clamped to a length of at most 1.</summary>
    public static Vector2 direction;
    /// <summary>This frame's position less the last frame's; (0, 0) in a frame without a finger.</summary>
    public static Vector2 movement;
    /// <summary>Where the finger went down; (0, 0) after it went up.</summary>
    public static Vector2 downPosition;
    public static bool down, hold, up;
    public static Vector2 pFingerPosition;
    public static float swipeTimer;

    // A fresh world (a test, a restarted game) starts from nothing the last one left.
    static MobileInputs() => SingletonStatics.Track(Reset);

    /// <summary>Reads the finger of the running world for this frame. One caller per frame: a second call repeats the frame's down.</summary>
    public static void Tick()
    {
        var world = World.Current ?? throw new InvalidOperationException("MobileInputs.Tick reads a world's touches, and no world is running.");
        Tick(world);
    }

    /// <summary>Reads the finger of <paramref name="_world"/> for this frame.</summary>
    public static void Tick(World _world)
    {
        hold = down = up = false;
        movement = direction = position = Vector2.Zero;
        var input = _world.Input;
        bool present = _world.Application.IsEditor ? ReadMouse(input) : ReadFirstTouch(input);
        // Without a finger there is no motion to report, rather than a jump back to the corner.
        if (present) movement = GetMovement(position);
        direction = ClampLength(movement, 1f);
        StepSwipeTimer(_world);
    }

    private static bool ReadMouse(Input _input)
    {
        if (_input.PointerDown) Down(_input.PointerPosition);
        else if (_input.PointerUp) Up(_input.PointerPosition);
        else if (_input.PointerHeld) hold = true;
        position = _input.PointerPosition;
        return true;
    }

    private static bool ReadFirstTouch(Input _input)
    {
        if (_input.TouchCount == 0) return false;
        var touch = _input.GetTouch(0);
        if (touch.Phase == TouchPhase.Ended) Up(touch.Position);
        else
        {
            if (touch.Phase == TouchPhase.Began) Down(touch.Position);
            hold = true;
        }
        position = touch.Position;
        return true;
    }

    private static void StepSwipeTimer(World _world)
    {
        if (!swipe.started) return;
        if (swipeTimer <= 0)
        {
            swipe.Cancel();
            if (log) _world.Log.Info("Swipe took too long, cancelled.");
        }
        else swipeTimer -= _world.Time.DeltaTime;
    }

    /// <summary><paramref name="_cPosition"/> less the last finger position, which then becomes <paramref name="_cPosition"/>.</summary>
    public static Vector2 GetMovement(Vector2 _cPosition)
    {
        var moved = _cPosition - pFingerPosition;
        pFingerPosition = _cPosition;
        return moved;
    }

    public static Vector2 GetCurrentMovement() => position - pFingerPosition;

    public static void Down(Vector2 _pos)
    {
        downPosition = _pos;
        down = true;
        up = false;
        swipe.Start(_pos);
        swipeTimer = swipeMaxDuration;
        onTap?.Invoke(_pos);
        RaiseOnce(ref onNextTap, _pos);
        if (log) World.Current?.Log.Info($"Tap detected! Position {_pos}");
    }

    public static void Up(Vector2 _pos)
    {
        down = false;
        up = true;
        downPosition = Vector2.Zero;
        swipe.End(_pos);
        if (!swipe.cancelled && swipeMinLength <= swipe.length)
        {
            onSwipe?.Invoke(swipe);
            RaiseOnce(ref onNextSwipe, swipe);
            if (log) World.Current?.Log.Info($"Swipe detected! Direction {swipe.direction}");
        }
        onUp?.Invoke(_pos);
        RaiseOnce(ref onNextUp, _pos);
    }

    /// <summary>Forgets every value and subscription, as at the start of the program.</summary>
    public static void Reset()
    {
        log = false;
        swipeMaxDuration = 1f;
        swipeMinLength = 500f;
        swipe.Cancel();
        swipe.cancelled = false;
        swipe.length = 0;
        swipe.direction = SwipeInfo.Direction.UP;
        onSwipe = onNextSwipe = null;
        onTap = onNextTap = onUp = onNextUp = null;
        position = direction = movement = downPosition = pFingerPosition = Vector2.Zero;
        down = hold = up = false;
        swipeTimer = 0;
    }

    // A one-shot event is cleared before it is raised, so a listener that subscribes again waits for the next one.
    private static void RaiseOnce<T>(ref Action<T>? _event, T _argument)
    {
        var subscribers = _event;
        _event = null;
        subscribers?.Invoke(_argument);
    }

    private static Vector2 ClampLength(Vector2 _v, float _max)
    {
        float length = _v.Length();
        return length > _max ? _v * (_max / length) : _v;
    }
}
