using System.Numerics;
using Vantric.Engine.Raylib.Input.Internal;
using Raylib_cs;

namespace Vantric.Engine.Raylib.Input;

/// <summary>
/// The window's mouse, keyboard and touches. The left mouse button is finger 0 and the primary
/// pointer; real touches, when the platform reports any, take the finger ids after the mouse.
/// Positions are flipped to the engine's bottom-left origin. A real touch leads the primary pointer while the
/// mouse is not pressed. Holding Ctrl with the mouse pressed adds a second finger mirrored about the window's
/// centre (<see cref="MirroredFinger"/>), so pinches and turns can be made with one pointer.
/// The first gamepad plays too: its left stick holds the arrow keys (which steer the on-screen stick) and its
/// south button taps the middle of the screen.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private const int MaxTouches = 10;
    private const int FirstTouchFinger = 1;
    private const int Gamepad = 0;
    private const float StickThreshold = 0.5f;
    private static readonly Key[] StickKeys = [Key.Left, Key.Right, Key.Down, Key.Up];

    private static readonly (KeyboardKey Raylib, Key Key)[] KeyMap =
    [
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.W, Key.W), (KeyboardKey.A, Key.A), (KeyboardKey.S, Key.S), (KeyboardKey.D, Key.D),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.Grave, Key.Backquote),
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2), (KeyboardKey.F3, Key.F3), (KeyboardKey.F9, Key.F9),
        (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.LeftControl, Key.LeftControl),
        (KeyboardKey.Q, Key.Q), (KeyboardKey.E, Key.E), (KeyboardKey.Y, Key.Y), (KeyboardKey.Z, Key.Z), (KeyboardKey.F5, Key.F5),
        (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
    ];

    private readonly Point[] _previous = new Point[MaxTouches];
    private readonly Point[] _current = new Point[MaxTouches];
    private int _previousCount;
    private Vector2 _lastMouse;
    private PressLatch _mouseLatch;
    private readonly MirroredFinger _mirror = new();
    private readonly PrimaryTouch _primary = new();
    private int _stickKeys;   // bits of StickKeys the stick held last frame
    private readonly PressLatch[] _keyLatches = new PressLatch[KeyMap.Length];
    private readonly bool[] _queuedKeys = new bool[512];   // raylib key codes pressed since the last frame

    public void Fill(InputFrame frame, float deltaTime)
    {
        int height = Raylib_cs.Raylib.GetScreenHeight();
        FillMouse(frame, height);
        FillTouches(frame, height);
        FillKeys(frame);
        bool ctrl = Raylib_cs.Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib_cs.Raylib.IsKeyDown(KeyboardKey.RightControl);
        _mirror.Fill(frame, ctrl, new Vector2(Raylib_cs.Raylib.GetScreenWidth(), height) / 2f);
        _primary.Follow(frame);
        FillStick(frame);
        FillText(frame);
        frame.ScrollDelta = Raylib_cs.Raylib.GetMouseWheelMove();
    }

    private void FillMouse(InputFrame frame, int height)
    {
        MouseButtonEvents.Install();
        var position = Flip(Raylib_cs.Raylib.GetMousePosition(), height);
        bool down = Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left);
        bool pressedSinceLastFrame = MouseButtonEvents.TakePressed() | Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Left);
        var (pressed, held, released) = _mouseLatch.Step(down, pressedSinceLastFrame);
        if (!held && !released && Raylib_cs.Raylib.IsGamepadAvailable(Gamepad))
        {
            pressed = Raylib_cs.Raylib.IsGamepadButtonPressed(Gamepad, GamepadButton.RightFaceDown);
            released = Raylib_cs.Raylib.IsGamepadButtonReleased(Gamepad, GamepadButton.RightFaceDown);
            held = Raylib_cs.Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceDown) || (pressed && !released);
            if (pressed || released || held) position = new Vector2(Raylib_cs.Raylib.GetScreenWidth(), height) / 2f;
        }
        frame.PointerPosition = position;
        frame.PointerPressed = pressed;
        frame.PointerReleased = released;
        frame.PointerHeld = held;

        // A click quicker than a frame begins finger 0 in this frame and ends it in the next.
        if (pressed) frame.Touches.Add(new Touch(0, position, Vector2.Zero, TouchPhase.Began));
        else if (released) frame.Touches.Add(new Touch(0, position, position - _lastMouse, TouchPhase.Ended));
        else if (held)
        {
            var delta = position - _lastMouse;
            frame.Touches.Add(new Touch(0, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        }
        _lastMouse = position;
    }

    // Raylib reports the mouse as a touch point on desktops: a lone point under a held mouse is
    // the mouse itself. Real fingers keep their finger number from their first frame to their last.
    private void FillTouches(InputFrame frame, int height)
    {
        int count = Math.Min(Raylib_cs.Raylib.GetTouchPointCount(), MaxTouches);
        if (count == 1 && Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left)) count = 0;
        for (int i = 0; i < count; i++)
        {
            _current[i].Id = Raylib_cs.Raylib.GetTouchPointId(i);
            _current[i].Position = Flip(Raylib_cs.Raylib.GetTouchPosition(i), height);
            int previous = IndexOf(_previous, _previousCount, _current[i].Id);
            var delta = previous < 0 ? Vector2.Zero : _current[i].Position - _previous[previous].Position;
            _current[i].Finger = previous < 0 ? FreeFinger(i) : _previous[previous].Finger;
            var phase = previous < 0 ? TouchPhase.Began : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            frame.Touches.Add(new Touch(_current[i].Finger, _current[i].Position, delta, phase));
        }
        for (int p = 0; p < _previousCount; p++)
            if (IndexOf(_current, count, _previous[p].Id) < 0)
                frame.Touches.Add(new Touch(_previous[p].Finger, _previous[p].Position, Vector2.Zero, TouchPhase.Ended));
        Array.Copy(_current, _previous, count);
        _previousCount = count;
    }

    /// <summary>The lowest finger number after the mouse's that no finger of this frame or the last holds.</summary>
    private int FreeFinger(int assignedSoFar)
    {
        for (int finger = FirstTouchFinger; ; finger++)
            if (finger != _mirror.Finger && !HoldsFinger(_current, assignedSoFar, finger) && !HoldsFinger(_previous, _previousCount, finger)) return finger;
    }

    private static bool HoldsFinger(Point[] points, int count, int finger)
    {
        for (int i = 0; i < count; i++)
            if (points[i].Finger == finger) return true;
        return false;
    }

    /// <summary>
    /// Keys from their state and from raylib's queue of key presses, which keeps a press even when its release
    /// came before the frame: such a key is pressed in this frame and released in the next.
    /// </summary>
    private void FillKeys(InputFrame frame)
    {
        for (int key = Raylib_cs.Raylib.GetKeyPressed(); key != 0; key = Raylib_cs.Raylib.GetKeyPressed())
            if ((uint)key < (uint)_queuedKeys.Length) _queuedKeys[key] = true;
        for (int i = 0; i < KeyMap.Length; i++)
        {
            var (raylibKey, key) = KeyMap[i];
            bool queued = _queuedKeys[(int)raylibKey];
            _queuedKeys[(int)raylibKey] = false;
            var (pressed, held, released) = _keyLatches[i].Step(Raylib_cs.Raylib.IsKeyDown(raylibKey), queued);
            if (held) frame.Held.Add(key);
            if (pressed || (IsEditingKey(key) && Raylib_cs.Raylib.IsKeyPressedRepeat(raylibKey))) frame.Pressed.Add(key);
            if (released) frame.Released.Add(key);
        }
    }

    /// <summary>The left stick pushed past half way holds the arrow keys of its direction, pressed and released as keys are.</summary>
    private void FillStick(InputFrame frame)
    {
        int held = 0;
        if (Raylib_cs.Raylib.IsGamepadAvailable(Gamepad))
        {
            // raylib's stick axes point right and down.
            float x = Raylib_cs.Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX);
            float y = Raylib_cs.Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY);
            held = (x < -StickThreshold ? 1 : 0) | (x > StickThreshold ? 2 : 0) | (y > StickThreshold ? 4 : 0) | (y < -StickThreshold ? 8 : 0);
        }
        for (int i = 0; i < StickKeys.Length; i++)
        {
            bool now = (held & 1 << i) != 0, before = (_stickKeys & 1 << i) != 0;
            if (now) frame.Held.Add(StickKeys[i]);
            if (now && !before) frame.Pressed.Add(StickKeys[i]);
            if (before && !now) frame.Released.Add(StickKeys[i]);
        }
        _stickKeys = held;
    }

    // Held editing keys repeat, as text fields expect.
    private static bool IsEditingKey(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right;

    private static void FillText(InputFrame frame)
    {
        for (int codepoint = Raylib_cs.Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib_cs.Raylib.GetCharPressed())
        {
            if (codepoint < 0x10000) frame.TypedText.Append((char)codepoint);
            else if (codepoint <= 0x10FFFF) AppendSurrogates(frame.TypedText, codepoint);
        }
    }

    private static void AppendSurrogates(System.Text.StringBuilder text, int codepoint)
    {
        int value = codepoint - 0x10000;
        text.Append((char)(0xD800 + (value >> 10)));
        text.Append((char)(0xDC00 + (value & 0x3FF)));
    }

    private static int IndexOf(Point[] points, int count, int id)
    {
        for (int i = 0; i < count; i++)
            if (points[i].Id == id) return i;
        return -1;
    }

    private struct Point
    {
        public int Id, Finger;
        public Vector2 Position;
    }

    /// <summary>Raylib's top-left origin, y down, to the engine's bottom-left origin, y up.</summary>
    internal static Vector2 Flip(Vector2 position, int screenHeight) => new(position.X, screenHeight - position.Y);
}
