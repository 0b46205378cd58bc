using System.Numerics;

namespace Vantric.Engine;

/// <summary>
/// Pointer, touches and keys of the current frame, sampled once per frame from the host's <see cref="IInputSource"/>.
/// Screen positions are in pixels with the origin at the bottom-left corner, y up.
/// Pressed- and released-this-frame flags are true for exactly one frame.
/// </summary>
public sealed class Input
{
    private readonly World _world;
    // The frame the source filled: it changes only in Sample, so the pointer, touches and keys are read from it.
    private readonly InputFrame _frame = new();

    internal Input(World world) => _world = world;

    /// <summary>The frame as the source filled it, for the recorder.</summary>
    internal InputFrame SampledFrame => _frame;

    /// <summary>Where input comes from; none means no input at all.</summary>
    public IInputSource? Source { get; set; }

    public Vector2 PointerPosition => _frame.PointerPosition;
    public bool PointerDown => _frame.PointerPressed;
    public bool PointerHeld => _frame.PointerHeld;
    public bool PointerUp => _frame.PointerReleased;

    public int TouchCount => _frame.Touches.Count;
    public IReadOnlyList<Touch> Touches => _frame.Touches;
    public Touch GetTouch(int index) => _frame.Touches[index];

    /// <summary>Mouse wheel movement of this frame, in notches; positive away from the user.</summary>
    public float ScrollDelta => _frame.ScrollDelta;

    /// <summary>Characters typed this frame, for text fields.</summary>
    public string TypedText { get; private set; } = "";

    public bool GetKey(Key key) => _frame.Held.Contains(key);
    public bool GetKeyDown(Key key) => _frame.Pressed.Contains(key);
    public bool GetKeyUp(Key key) => _frame.Released.Contains(key);

    internal void Sample()
    {
        _frame.Clear();
        try
        {
            Source?.Fill(_frame, _world.Time.UnscaledDeltaTime);
        }
        catch (Exception exception)
        {
            // A broken source gives a frame without input, not the end of the game.
            _frame.Clear();
            _world.Log.Exception(exception, $"the input source {Source!.GetType().Name}");
        }
        TypedText = _frame.TypedText.Length == 0 ? "" : _frame.TypedText.ToString();
    }
}

/// <summary>One finger on the screen in this frame.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>The keys the game and text fields read (under 64 of them: a recording keeps them as bits).</summary>
public enum Key
{
    None, Left, Right, Up, Down, W, A, S, D, Space, Enter, Escape, Backspace, Delete, Tab, Home, End,
    Backquote, F1, F2, F3, LeftShift, LeftControl, F9,
    Q, E, Y, Z, F5, PageUp, PageDown,
}

/// <summary>A host's device or a test's script, asked once per frame for that frame's input.</summary>
public interface IInputSource
{
    void Fill(InputFrame frame, float deltaTime);
}

/// <summary>What a source reports for one frame. The engine clears it before each fill.</summary>
public sealed class InputFrame
{
    public Vector2 PointerPosition;
    public bool PointerPressed, PointerHeld, PointerReleased;
    public float ScrollDelta;
    public readonly List<Touch> Touches = new();
    public readonly HashSet<Key> Held = new(), Pressed = new(), Released = new();
    public readonly System.Text.StringBuilder TypedText = new();

    internal void Clear()
    {
        PointerPressed = PointerReleased = PointerHeld = false;
        ScrollDelta = 0;
        Touches.Clear();
        Held.Clear();
        Pressed.Clear();
        Released.Clear();
        TypedText.Clear();
    }

    /// <summary>Copies this frame into <paramref name="other"/>, which the engine has cleared.</summary>
    internal void CopyTo(InputFrame other)
    {
        other.PointerPosition = PointerPosition;
        (other.PointerPressed, other.PointerHeld, other.PointerReleased) = (PointerPressed, PointerHeld, PointerReleased);
        other.ScrollDelta = ScrollDelta;
        other.Touches.AddRange(Touches);
        foreach (var key in Held) other.Held.Add(key);
        foreach (var key in Pressed) other.Pressed.Add(key);
        foreach (var key in Released) other.Released.Add(key);
        other.TypedText.Append(TypedText);
    }
}
