using System.Numerics;
using Vantric.Engine;

namespace VantricTools.TouchInput;

/// <summary>
/// Turns the platform's touches into gesture events, once per frame in <see cref="UpdateTouch"/>: down, held,
/// up (with or without drag), tap, swipe, one move direction per touch, and two-finger pinch and turn. Keeps one
/// <see cref="FingerTouch"/> per finger id below <see cref="TouchManagerSettings.MaxSimultaneousTouch"/>.
/// The program shares one, <see cref="TouchInputHandler.TOUCH_MANAGER"/>, which the handler steps.
/// Events are raised synchronously from the step; the <c>OnNext…</c> ones are one-shot: cleared just before
/// they are raised, so each subscription runs once.
/// </summary>
public sealed partial class TouchManager
{
    public readonly TouchManagerSettings settings;
    public Rect InputRect;
    public TouchState CurrentTouchState = TouchState.NONE;
    public bool oneMoveTypePerTouch;
    public TouchMoveType LastMoveType;
    /// <summary>Horizontal and vertical speed thresholds of move detection, in pixels per second.</summary>
    public Vector2 MoveTypeTresholds;

    public event TouchMoveEvent? OnMove;
    public event TouchMoveAction? OnTouchDown, OnNextDown, OnTouchHeld, OnTouchUp, OnTouchUpNoDrag, OnTouchUpAfterDrag, OnTap, OnNextTap;
    public event Action<SwipeInfo>? onSwipe, onNextSwipe;
    public event TwoFingerAction? OnPinchHeld, OnTurnHeld;

    public readonly SwipeInfo swipe = new();
    public float swipeTimer;

    private readonly World m_world;
    private readonly Vector2[] m_previousPos;
    private readonly FingerTouch?[] m_currentFinger;
    // One record per finger slot, reused from one touch to the next so that a steady frame allocates nothing.
    private readonly FingerTouch[] m_records;

    /// <summary>
    /// A manager reading the touches of <paramref name="_world"/>. Impossible settings are replaced by their
    /// defaults, each reported in the world's log; the zone is converted to pixels now, for the current screen.
    /// </summary>
    public TouchManager(TouchManagerSettings _settings, World _world)
    {
        m_world = _world;
        settings = _settings.Checked(_world.Log);
        SetRectZone(settings.touchRectArea);
        int slots = settings.MaxSimultaneousTouch;
        m_previousPos = new Vector2[slots];
        m_currentFinger = new FingerTouch?[slots];
        m_records = new FingerTouch[slots];
        for (int i = 0; i < slots; i++) m_records[i] = new FingerTouch();
    }

    /// <summary>Each finger's position at the end of the last processed frame, by finger id.</summary>
    public IReadOnlyList<Vector2> previousPos => m_previousPos;

    /// <summary>The record of each finger that is down, by finger id; none for a finger that is up.</summary>
    public IReadOnlyList<FingerTouch?> currentFinger => m_currentFinger;

    // The zone in screen fractions as last set, and the screen size it was converted for.
    private Rect m_zone;
    private Vector2 m_zoneScreen;

    private Vector2 ScreenSize => new(m_world.Screen.Width, m_world.Screen.Height);
    private float DeltaTime => m_world.Time.DeltaTime;

    /// <summary>Converts a zone in screen fractions to <see cref="InputRect"/> in pixels of the current screen.</summary>
    public void SetRectZone(Rect _rectZone)
    {
        var size = ScreenSize;
        m_zone = _rectZone;
        m_zoneScreen = size;
        InputRect = new Rect(_rectZone.X * size.X, _rectZone.Y * size.Y, _rectZone.Width * size.X, _rectZone.Height * size.Y);
    }

    /// <summary>Whether a touch at <paramref name="_pos"/> counts: left and bottom edges inside, right and top outside.</summary>
    public bool IsTouchInRectZone(Vector2 _pos)
    {
        if (!settings.useRectZone) return true;
        var r = InputRect;
        bool inside = _pos.X >= r.XMin && _pos.X < r.XMax && _pos.Y >= r.YMin && _pos.Y < r.YMax;
        return inside != settings.touchZoneInverse;
    }

    public void ActivateMoveTypes()
    {
        settings.useMoveType = true;
        SetSensitivity(settings.moveTypeSensitivity);
    }

    /// <summary>Sets the move thresholds to (1 − s) × the screen size per second; the settings keep their sensitivity.</summary>
    public void SetSensitivity(float _sensitivity) => MoveTypeTresholds = (1f - Math.Clamp(_sensitivity, 0f, 1f)) * ScreenSize;

    /// <summary>
    /// After the window was resized or went full screen, converts the zone again and scales the move thresholds,
    /// so both stay the same share of the screen they were set for.
    /// </summary>
    private void FollowScreen()
    {
        var size = ScreenSize;
        if (size == m_zoneScreen || m_zoneScreen.X <= 0 || m_zoneScreen.Y <= 0) return;
        MoveTypeTresholds *= size / m_zoneScreen;
        SetRectZone(m_zone);
    }

    public void DeactivateMoveTypes() => settings.useMoveType = false;

    /// <summary>The direction of a movement fast enough on one axis; horizontal wins when both axes pass.</summary>
    public bool DetectMoveTypes(Vector2 _delta, out TouchMoveType _moveType)
    {
        float dt = DeltaTime;
        var speed = dt > 0 ? _delta / dt : Vector2.Zero;
        if (MathF.Abs(speed.X) > MoveTypeTresholds.X) _moveType = speed.X < 0 ? TouchMoveType.Left : TouchMoveType.Right;
        else if (MathF.Abs(speed.Y) > MoveTypeTresholds.Y) _moveType = speed.Y < 0 ? TouchMoveType.Down : TouchMoveType.Up;
        else _moveType = TouchMoveType.None;
        return _moveType != TouchMoveType.None;
    }

    /// <summary>Whether a movement is a drag: farther than the threshold's share of the screen on either axis.</summary>
    public bool IsDragRestrictionApply(Vector2 _delta)
    {
        var size = ScreenSize;
        return MathF.Abs(_delta.X) > settings.dragTreshold * size.X || MathF.Abs(_delta.Y) > settings.dragTreshold * size.Y;
    }

    public void DetectTouchState()
    {
        int count = m_world.Input.TouchCount;
        CurrentTouchState = count >= 2 ? TouchState.DOUBLE : count == 1 ? TouchState.SINGLE : TouchState.NONE;
    }

    public void OnPinch(float _distance) => OnPinchHeld?.Invoke(_distance);
    public void OnTurn(float _angle) => OnTurnHeld?.Invoke(_angle);

    /// <summary>Whether the interface reports the mouse pointer, or else finger 0, over one of its elements.</summary>
    public static bool IsPointerOverInterface()
    {
        var ui = World.Current?.Ui;
        return ui != null && (ui.IsPointerOverUI() || ui.IsPointerOverUI(0));
    }
}
