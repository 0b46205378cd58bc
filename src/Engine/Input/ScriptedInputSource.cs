using System.Numerics;
using System.Text;

namespace Vantric.Engine;

/// <summary>
/// Input written by a test or a bot: the mouse and any number of fingers, keys and typed text.
/// Calls made between two frames are reported in the next frame. Every transition gets a frame
/// of its own, so a press and a release scripted together still give one frame with the press
/// and the next with the release. The mouse is also finger 0 unless <see cref="MouseIsFinger0"/>
/// is off; the primary pointer follows the first contact that went down while none was held.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private const int MouseId = -1;
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly List<Contact> _contacts = new();
    private readonly KeyState[] _keys = new KeyState[KeyCount];
    private readonly StringBuilder _typed = new();
    private Vector2 _pointer;
    private float _scroll;

    /// <summary>The mouse also shows as touch 0, as on the desktop host. Set before scripting the mouse.</summary>
    public bool MouseIsFinger0 { get; set; } = true;

    /// <summary>Where the scripted mouse is.</summary>
    public Vector2 PointerPosition => _pointer;

    public void PressPointer(Vector2 position)
    {
        _pointer = position;
        if (FindMouse() >= 0) throw new InvalidOperationException("The pointer is already pressed.");
        Begin(MouseIsFinger0 ? 0 : MouseId, position, isMouse: true);
    }

    /// <summary>Moves the mouse, pressed or not.</summary>
    public void MovePointer(Vector2 position)
    {
        _pointer = position;
        int index = FindMouse();
        if (index >= 0) SetPosition(index, position);
    }

    public void ReleasePointer()
    {
        int index = FindMouse();
        if (index < 0) throw new InvalidOperationException("The pointer is not pressed.");
        End(index, TouchPhase.Ended);
    }

    /// <summary>A click: pressed in the next frame, released in the one after.</summary>
    public void Tap(Vector2 position)
    {
        PressPointer(position);
        ReleasePointer();
    }

    public void TouchBegin(int finger, Vector2 position)
    {
        if (finger < 0) throw new ArgumentOutOfRangeException(nameof(finger), finger, "Finger ids start at 0.");
        Begin(finger, position, isMouse: false);
    }

    public void TouchMove(int finger, Vector2 position) => SetPosition(FindFingerOrThrow(finger), position);
    public void TouchEnd(int finger) => End(FindFingerOrThrow(finger), TouchPhase.Ended);
    public void TouchCancel(int finger) => End(FindFingerOrThrow(finger), TouchPhase.Canceled);

    /// <summary>A finger's tap: began in the next frame, ended in the one after.</summary>
    public void TouchTap(int finger, Vector2 position)
    {
        TouchBegin(finger, position);
        TouchEnd(finger);
    }

    public void HoldKey(Key key)
    {
        ref var state = ref _keys[(int)key];
        if (!state.Down) state = new KeyState { Down = true, PressPending = true };
        else state.ReleasePending = false;
    }

    public void ReleaseKey(Key key)
    {
        ref var state = ref _keys[(int)key];
        if (state.Down) state.ReleasePending = true;
    }

    /// <summary>Down in the next frame, up in the one after.</summary>
    public void PressKey(Key key)
    {
        HoldKey(key);
        ReleaseKey(key);
    }

    /// <summary>Characters the next frame reports as typed.</summary>
    public void Type(string text) => _typed.Append(text);

    /// <summary>Mouse wheel movement for the next frame, in notches (positive away from the user).</summary>
    public void Scroll(float notches) => _scroll += notches;

    public void Fill(InputFrame frame, float deltaTime)
    {
        frame.PointerPosition = _pointer;
        FillContacts(frame);
        FillKeys(frame);
        frame.TypedText.Append(_typed);
        _typed.Clear();
        frame.ScrollDelta = _scroll;
        _scroll = 0;
    }

    private void FillContacts(InputFrame frame)
    {
        for (int i = 0; i < _contacts.Count; i++)
        {
            var contact = _contacts[i];
            if (!contact.BeganReported)
            {
                if (IdReportedEarlier(i, contact)) continue;
                contact.BeganReported = true;
                contact.IsPrimary = !HasPrimary();
                contact.ReportedPosition = contact.Position;
                _contacts[i] = contact;
                Report(frame, contact, TouchPhase.Began, Vector2.Zero);
                continue;
            }
            var delta = contact.Position - contact.ReportedPosition;
            var phase = contact.EndPhase ?? (delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
            contact.ReportedPosition = contact.Position;
            contact.EndReported = contact.IsEnding;
            _contacts[i] = contact;
            Report(frame, contact, phase, delta);
        }
        for (int i = _contacts.Count - 1; i >= 0; i--)
            if (_contacts[i].EndReported) _contacts.RemoveAt(i);
    }

    private void Report(InputFrame frame, in Contact contact, TouchPhase phase, Vector2 delta)
    {
        if (contact.FingerId != MouseId) frame.Touches.Add(new Touch(contact.FingerId, contact.Position, delta, phase));
        if (!contact.IsPrimary) return;
        frame.PointerPosition = contact.Position;
        frame.PointerPressed = phase == TouchPhase.Began;
        frame.PointerReleased = phase is TouchPhase.Ended or TouchPhase.Canceled;
        frame.PointerHeld = !frame.PointerReleased;
        if (!contact.IsMouse) _pointer = contact.Position;
    }

    private void FillKeys(InputFrame frame)
    {
        for (int k = 0; k < _keys.Length; k++)
        {
            ref var state = ref _keys[k];
            if (!state.Down) continue;
            var key = (Key)k;
            if (state.PressPending)
            {
                state.PressPending = false;
                frame.Pressed.Add(key);
                frame.Held.Add(key);
            }
            else if (state.ReleasePending)
            {
                state = default;
                frame.Released.Add(key);
            }
            else frame.Held.Add(key);
        }
    }

    private void Begin(int id, Vector2 position, bool isMouse)
    {
        if (id != MouseId && FindFinger(id) >= 0) throw new InvalidOperationException($"Finger {id} is already down.");
        _contacts.Add(new Contact { FingerId = id, IsMouse = isMouse, Position = position });
    }

    private void SetPosition(int index, Vector2 position)
    {
        var contact = _contacts[index];
        contact.Position = position;
        _contacts[index] = contact;
    }

    private void End(int index, TouchPhase phase)
    {
        var contact = _contacts[index];
        contact.EndPhase = phase;
        _contacts[index] = contact;
    }

    private int FindMouse()
    {
        for (int i = 0; i < _contacts.Count; i++)
            if (_contacts[i].IsMouse && !_contacts[i].IsEnding) return i;
        return -1;
    }

    /// <summary>The live contact of a finger id; the mouse answers to finger 0 when it is finger 0.</summary>
    private int FindFinger(int id)
    {
        for (int i = 0; i < _contacts.Count; i++)
            if (_contacts[i].FingerId == id && !_contacts[i].IsEnding) return i;
        return -1;
    }

    private int FindFingerOrThrow(int id)
    {
        int index = FindFinger(id);
        return index >= 0 ? index : throw new InvalidOperationException($"Finger {id} is not down.");
    }

    // A finger lifted and put down again between two frames shows its end first and its new
    // touch a frame later, so no frame has two touches with one id.
    private bool IdReportedEarlier(int index, in Contact contact)
    {
        for (int i = 0; i < index; i++)
            if (_contacts[i].FingerId == contact.FingerId && _contacts[i].BeganReported) return true;
        return false;
    }

    private bool HasPrimary()
    {
        foreach (var contact in _contacts)
            if (contact.IsPrimary) return true;
        return false;
    }

    private struct Contact
    {
        public int FingerId;
        public bool IsMouse;
        public Vector2 Position, ReportedPosition;
        public bool BeganReported, EndReported, IsPrimary;
        /// <summary>Ended or Canceled once asked to end; none while the contact stays down.</summary>
        public TouchPhase? EndPhase;
        public readonly bool IsEnding => EndPhase.HasValue;
    }

    private struct KeyState
    {
        public bool Down, PressPending, ReleasePending;
    }
}
