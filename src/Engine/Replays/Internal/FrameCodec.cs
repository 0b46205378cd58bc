/*
 * Packs a host frame and its input into bytes and unpacks them by comparing each frame with the
 * one before. Encode works out the flags against the stored context, writes the flagged fields,
 * then replaces the context; Decode starts from the context, overwrites what the flags name and
 * refills the caller's InputFrame. Nothing in the bytes names a field, so both must handle fields
 * in the same order. Recording decodes blocks to check them and ReplayPlayer to play them, each
 * with its own codec built from the header's start ticks.
 */
using System.Numerics;

namespace Vantric.Engine.Replays.Internal;

/// <summary>
/// One frame in as few bytes as its changes need. A flags byte says what differs from the frame before (length,
/// wall clock, screen, focus, pointer, keys, extras) and whether fingers are down; only those follow. A finger's
/// position is left out when it is the pointer's and its movement when it is the difference from its last
/// position, which is what sources report. Encoder and decoder keep the same running context, so each of them
/// must see every frame in order.
/// </summary>
internal sealed class FrameCodec
{
    /// <summary>
    /// The eight flags fill the byte, which is why scroll and typed text share Extras and get a
    /// second byte.
    /// </summary>
    private const byte DeltaChanged = 1, WallDeviates = 2, ScreenChanged = 4, FocusChanged = 8,
        PointerChanged = 16, TouchesDown = 32, KeysChanged = 64, Extras = 128;
    private const byte ExtraScroll = 1, ExtraText = 2;
    /// <summary>
    /// These share a byte with the touch phase, which takes the low three bits, so they start at 8.
    /// </summary>
    private const byte TouchAtPointer = 8, TouchDeltaDerived = 16, TouchDeltaZero = 32;
    private const int TrackedFingers = 32;
    private const int MaxTouches = 64;

    private HostFrame _last;
    private Vector2 _pointer;
    private byte _buttons;
    private ulong _held, _pressed, _released;
    /// <summary>
    /// Last position of fingers 0 to 31, kept across frames and not cleared when a touch ends;
    /// other ids get no derived movement.
    /// </summary>
    private readonly Vector2[] _fingers = new Vector2[TrackedFingers];

    public FrameCodec(long startTicks)
    {
        // NaN and -1 differ from a usable length or size, so the first frame writes both in full.
        // A first frame that comes without a length keeps the NaN and Decode refuses it.
        _last = new HostFrame { Delta = float.NaN, WallTicks = startTicks, Width = -1, Height = -1 };
    }

    public void Encode(ByteWriter writer, in HostFrame host, InputFrame input)
    {
        byte buttons = Buttons(input);
        ulong held = Mask(input.Held), pressed = Mask(input.Pressed), released = Mask(input.Released);
        // A length of 0.5 s expects 5,000,000 ticks, so a wall step of 5,000,300 leaves a
        // deviation of 300 to write, and an exact step leaves nothing.
        long wallStep = host.WallTicks - _last.WallTicks, deviation = wallStep - ExpectedStep(host.Delta);
        byte flags = 0;
        // Bits are compared because == would take 0 and -0 for the same length, and NaN for
        // different from itself.
        if (BitConverter.SingleToUInt32Bits(host.Delta) != BitConverter.SingleToUInt32Bits(_last.Delta)) flags |= DeltaChanged;
        if (deviation != 0) flags |= WallDeviates;
        if (host.Width != _last.Width || host.Height != _last.Height || host.Dpi != _last.Dpi) flags |= ScreenChanged;
        if (host.Focused != _last.Focused || host.HadFocus != _last.HadFocus) flags |= FocusChanged;
        if (buttons != _buttons || input.PointerPosition != _pointer) flags |= PointerChanged;
        if (input.Touches.Count > 0) flags |= TouchesDown;
        if (held != _held || pressed != _pressed || released != _released) flags |= KeysChanged;
        if (input.ScrollDelta != 0 || input.TypedText.Length > 0) flags |= Extras;

        writer.Byte(flags);
        if ((flags & DeltaChanged) != 0) writer.Float(host.Delta);
        if ((flags & WallDeviates) != 0) writer.VarInt(deviation);
        if ((flags & ScreenChanged) != 0) { writer.VarUInt((uint)host.Width); writer.VarUInt((uint)host.Height); writer.Float(host.Dpi); }
        if ((flags & FocusChanged) != 0) writer.Byte((byte)((host.Focused ? 1 : 0) | (host.HadFocus ? 2 : 0)));
        if ((flags & PointerChanged) != 0)
        {
            writer.Byte(buttons);
            writer.Float(input.PointerPosition.X);
            writer.Float(input.PointerPosition.Y);
        }
        if ((flags & TouchesDown) != 0) EncodeTouches(writer, input);
        if ((flags & KeysChanged) != 0) { writer.VarUInt(held); writer.VarUInt(pressed); writer.VarUInt(released); }
        if ((flags & Extras) != 0) EncodeExtras(writer, input);

        _last = host;
        _pointer = input.PointerPosition;
        (_buttons, _held, _pressed, _released) = (buttons, held, pressed, released);
    }

    /// <summary>
    /// The caller must clear input first: keys, touches and text are added to what is there, and
    /// scroll is set only when the frame carries it.
    /// </summary>
    public void Decode(ref ByteReader reader, out HostFrame host, InputFrame input)
    {
        byte flags = reader.Byte();
        host = _last;
        if ((flags & DeltaChanged) != 0) host.Delta = reader.Float();
        // Checked even when the length is carried over, and before ExpectedStep turns it into
        // ticks.
        if (!float.IsFinite(host.Delta) || host.Delta < 0) throw new RecordingDamagedException($"a frame lasts {host.Delta} s");
        long deviation = (flags & WallDeviates) != 0 ? reader.VarInt() : 0;
        host.WallTicks = _last.WallTicks + ExpectedStep(host.Delta) + deviation;
        if ((flags & ScreenChanged) != 0)
        {
            host.Width = reader.Count(1 << 16);
            host.Height = reader.Count(1 << 16);
            host.Dpi = reader.Float();
        }
        if ((flags & FocusChanged) != 0)
        {
            byte focus = reader.Byte();
            (host.Focused, host.HadFocus) = ((focus & 1) != 0, (focus & 2) != 0);
        }
        if ((flags & PointerChanged) != 0)
        {
            _buttons = reader.Byte();
            _pointer = new Vector2(reader.Float(), reader.Float());
        }
        input.PointerPosition = _pointer;
        (input.PointerPressed, input.PointerHeld, input.PointerReleased) = ((_buttons & 1) != 0, (_buttons & 2) != 0, (_buttons & 4) != 0);
        // Touches come after the pointer is settled, because a touch flagged TouchAtPointer takes
        // its position from input.PointerPosition.
        if ((flags & TouchesDown) != 0) DecodeTouches(ref reader, input);
        // Without the flag the stored masks stand, so a key held over many frames is added again
        // each time at no cost in bytes.
        if ((flags & KeysChanged) != 0) (_held, _pressed, _released) = (reader.VarUInt(), reader.VarUInt(), reader.VarUInt());
        AddKeys(input.Held, _held);
        AddKeys(input.Pressed, _pressed);
        AddKeys(input.Released, _released);
        if ((flags & Extras) != 0) DecodeExtras(ref reader, input);
        _last = host;
    }

    /// <summary>The wall clock is expected to move as the frame's length; only the difference is written.</summary>
    private static long ExpectedStep(float delta) => (long)Math.Round(delta * (double)TimeSpan.TicksPerSecond);

    private static byte Buttons(InputFrame input) =>
        (byte)((input.PointerPressed ? 1 : 0) | (input.PointerHeld ? 2 : 0) | (input.PointerReleased ? 4 : 0));

    private void EncodeTouches(ByteWriter writer, InputFrame input)
    {
        var touches = input.Touches;
        writer.VarUInt((uint)touches.Count);
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            int finger = touch.FingerId;
            bool tracked = finger >= 0 && finger < TrackedFingers;
            byte head = (byte)touch.Phase;
            if (touch.Position == input.PointerPosition) head |= TouchAtPointer;
            // Zero movement is tested first, as it needs no earlier position. Otherwise a finger
            // last at (10, 20) and now at (13, 24) with movement (3, 4) is derived, and its two
            // floats are left out.
            if (touch.DeltaPosition == Vector2.Zero) head |= TouchDeltaZero;
            else if (tracked && touch.DeltaPosition == touch.Position - _fingers[finger]) head |= TouchDeltaDerived;
            writer.Byte(head);
            writer.VarInt(finger);
            if ((head & TouchAtPointer) == 0) { writer.Float(touch.Position.X); writer.Float(touch.Position.Y); }
            if ((head & (TouchDeltaZero | TouchDeltaDerived)) == 0) { writer.Float(touch.DeltaPosition.X); writer.Float(touch.DeltaPosition.Y); }
            // Stored after the movement is compared, and at the same point in DecodeTouches, so
            // both sides subtract the same earlier position.
            if (tracked) _fingers[finger] = touch.Position;
        }
    }

    private void DecodeTouches(ref ByteReader reader, InputFrame input)
    {
        int count = reader.Count(MaxTouches);
        for (int i = 0; i < count; i++)
        {
            byte head = reader.Byte();
            long id = reader.VarInt();
            // The id is checked before the cast to int, which would otherwise drop its high bits,
            // and a phase past Canceled is refused.
            if (id is < int.MinValue or > int.MaxValue || (head & 7) > (int)TouchPhase.Canceled) throw new RecordingDamagedException("a touch is not one");
            int finger = (int)id;
            bool tracked = finger >= 0 && finger < TrackedFingers;
            var position = (head & TouchAtPointer) != 0 ? input.PointerPosition : new Vector2(reader.Float(), reader.Float());
            var delta = (head & TouchDeltaZero) != 0 ? Vector2.Zero
                : (head & TouchDeltaDerived) != 0 && tracked ? position - _fingers[finger]
                : new Vector2(reader.Float(), reader.Float());
            input.Touches.Add(new Touch(finger, position, delta, (TouchPhase)(head & 7)));
            if (tracked) _fingers[finger] = position;
        }
    }

    private static void EncodeExtras(ByteWriter writer, InputFrame input)
    {
        byte extras = (byte)((input.ScrollDelta != 0 ? ExtraScroll : 0) | (input.TypedText.Length > 0 ? ExtraText : 0));
        writer.Byte(extras);
        if ((extras & ExtraScroll) != 0) writer.Float(input.ScrollDelta);
        // Typing is rare and short; its text is the only part of a frame that costs a string.
        if ((extras & ExtraText) != 0) writer.Text(input.TypedText.ToString());
    }

    private static void DecodeExtras(ref ByteReader reader, InputFrame input)
    {
        byte extras = reader.Byte();
        if ((extras & ExtraScroll) != 0) input.ScrollDelta = reader.Float();
        if ((extras & ExtraText) != 0) input.TypedText.Append(reader.Text());
    }

    /// <summary>
    /// Each key sets the bit of its own number, so keys 3 and 5 give 8 + 32 = 40. The shift uses
    /// only the low six bits, so keys need numbers 0 to 63 to stay distinct.
    /// </summary>
    private static ulong Mask(HashSet<Key> keys)
    {
        ulong mask = 0;
        foreach (var key in keys) mask |= 1ul << (int)key;
        return mask;
    }

    private static void AddKeys(HashSet<Key> keys, ulong mask)
    {
        // Stops once no set bit is left; a mask of 40 adds keys 3 and 5.
        for (int k = 0; mask != 0; k++, mask >>= 1)
            if ((mask & 1) != 0) keys.Add((Key)k);
    }
}
