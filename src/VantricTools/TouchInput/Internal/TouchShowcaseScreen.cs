/*
 * Shows the shared touch manager's gestures on a canvas of its own. Build must run first: it adds
 * this component and fills the line, disc and label arrays, which the rest indexes without null
 * checks. Gestures arrive as overridden callbacks and as manager events subscribed while the
 * component is enabled, and Show turns each into text. Pinch and turn instead add up over frames
 * until OnAfterFrame sees the manager leave its two-finger state. OnAfterFrame also places the
 * discs, straight from the world's touches.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;

namespace VantricTools.TouchInput.Internal;

/// <summary>
/// What the touch showcase draws: a disc per live finger (from the platform's touches, so the two-finger mode
/// shows too) and a line per gesture kind with the last one seen. Each recognised gesture is also logged.
/// Discs move every frame without allocating; texts change only when a gesture happens.
/// </summary>
internal sealed class TouchShowcaseScreen : BaseTouchInput
{
    private const int Discs = 10;
    private const float DiscSize = 84f;
    private static readonly Color Background = new(0.1f, 0.09f, 0.18f);
    private static readonly Color Disc = new(1f, 0.55f, 0.2f, 0.85f);
    private static readonly string[] FingerNames = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    /// <summary>
    /// Each value is both the index into m_lines and the row on screen, and its name gives the
    /// row's first text; a new value gets its row from Build without further code.
    /// </summary>
    private enum Line { Down, Up, Tap, Swipe, Move, Drag, Pinch, Turn }

    [NonSerializedData] private readonly Image[] m_discs = new Image[Discs];
    [NonSerializedData] private readonly Text[] m_discLabels = new Text[Discs];
    [NonSerializedData] private readonly Text[] m_lines = new Text[Enum.GetValues<Line>().Length];
    [NonSerializedData] private TouchMoveEvent? m_onMove;
    [NonSerializedData] private TouchMoveAction? m_onDrag;
    [NonSerializedData] private TwoFingerAction? m_onPinch, m_onTurn;
    /// <summary>
    /// Sums of the per-frame changes since the two-finger gesture began: pixels for the pinch
    /// (positive when the fingers move apart), degrees times the turn ratio for the turn.
    /// </summary>
    [NonSerializedData] private float m_pinchTotal, m_turnTotal;
    [NonSerializedData] private bool m_twoFingers;

    public static void Build(Transform parent)
    {
        var canvasObject = new SceneObject("Touch Canvas", parent, rectTransform: true);
        canvasObject.AddComponent<Canvas>();
        var screen = canvasObject.AddComponent<TouchShowcaseScreen>();
        var backdrop = UiFactory.CreateImage("Backdrop", canvasObject.Transform, null, Background);
        backdrop.RectTransform.Stretch();
        backdrop.RaycastTarget = false;
        var title = UiFactory.CreateText("Title", canvasObject.Transform, "TOUCH\nclick: tap · drag: swipe · Ctrl+drag: pinch and turn\npositions (x, y) in pixels from the bottom-left corner", 20, Color.White, TextAlignment.UpperCenter);
        title.RaycastTarget = false;
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 1f), new Vector2(0, -16), new Vector2(520, 90));
        for (int i = 0; i < screen.m_lines.Length; i++)
        {
            var line = UiFactory.CreateText(((Line)i).ToString(), canvasObject.Transform, $"{(Line)i}: none yet".ToLowerInvariant(), 20, new Color(0.85f, 0.85f, 1f), TextAlignment.MiddleLeft);
            line.RaycastTarget = false;
            // Rows hang from the top-left corner 30 units apart: Down (0) at -126, Up (1) at -156,
            // Turn (7) at -336.
            UiFactory.Place(line.RectTransform, new Vector2(0f, 1f), new Vector2(24, -126 - i * 30), new Vector2(500, 28));
            screen.m_lines[i] = line;
        }
        for (int i = 0; i < Discs; i++) screen.m_discs[i] = CreateDisc(canvasObject.Transform, out screen.m_discLabels[i]);
    }

    private static Image CreateDisc(Transform canvas, out Text label)
    {
        var disc = UiFactory.CreateImage("Finger", canvas, SpriteLibrary.Circle, Disc);
        disc.RaycastTarget = false;
        // Anchored at the bottom-left corner with a centred pivot, so that a touch's pixel
        // position can be assigned as it is and the disc is centred on the finger.
        UiFactory.Place(disc.RectTransform, Vector2.Zero, Vector2.Zero, new Vector2(DiscSize));
        disc.RectTransform.Pivot = new Vector2(0.5f);
        label = UiFactory.CreateText("Id", disc.Transform, "0", 36, Color.White);
        label.Bold = true;
        label.RaycastTarget = false;
        label.RectTransform.Stretch();
        disc.SceneObject.SetActive(false);
        return disc;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_onMove ??= OnMove;
        m_onDrag ??= OnDrag;
        m_onPinch ??= OnPinch;
        m_onTurn ??= OnTurn;
        // The getter builds the manager if none exists yet, and throws when there is neither a
        // handler nor a running world.
        var manager = TouchInputHandler.TOUCH_MANAGER;
        manager.OnMove += m_onMove;
        // Raised only when the settings use the drag restriction; otherwise the drag line stays at
        // its first text.
        manager.OnTouchUpAfterDrag += m_onDrag;
        manager.OnPinchHeld += m_onPinch;
        manager.OnTurnHeld += m_onTurn;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        var manager = TouchInputHandler.TOUCH_MANAGER;
        manager.OnMove -= m_onMove;
        manager.OnTouchUpAfterDrag -= m_onDrag;
        manager.OnPinchHeld -= m_onPinch;
        manager.OnTurnHeld -= m_onTurn;
    }

    public override void OnDown(FingerTouch _finger) => Show(Line.Down, $"down finger {_finger.id} at {At(_finger.current)}", log: false);
    public override void OnHeld(FingerTouch _finger) { }
    public override void OnUp(FingerTouch _finger) => Show(Line.Up, $"up finger {_finger.id} after {_finger.holdDuration:F2} s", log: false);
    public override void OnTap(FingerTouch _finger) => Show(Line.Tap, $"tap finger {_finger.id} at {At(_finger.current)}");
    public override void OnSwipe(SwipeInfo _swipe) => Show(Line.Swipe, $"swipe {_swipe.direction} {_swipe.length:F0} px");

    private void OnMove(TouchMoveType _type) => Show(Line.Move, $"move {_type}");
    private void OnDrag(FingerTouch _finger) => Show(Line.Drag, $"drag {_finger.diff.Length():F0} px");

    private void OnPinch(float _distance)
    {
        m_twoFingers = true;
        m_pinchTotal += _distance;
    }

    private void OnTurn(float _angle)
    {
        m_twoFingers = true;
        m_turnTotal += _angle;
    }

    /// <summary>A two-finger gesture is one gesture however many frames it lasts: reported when the fingers part.</summary>
    private void EndTwoFingers()
    {
        // Judged on the net change, so spreading by 40 px and closing by 40 px reports nothing and
        // the line keeps its earlier text.
        if (MathF.Abs(m_pinchTotal) >= 1f) Show(Line.Pinch, $"pinch {m_pinchTotal:+0;-0} px");
        // The turn events carry the angle times the turn ratio; the screen tells the fingers' own angle.
        float degrees = m_turnTotal / PinchDetector.pinchTurnRatio;
        // Positive is counter-clockwise: a quarter turn arrives as about 141.4 and is shown as
        // +90.
        if (MathF.Abs(degrees) >= 1f) Show(Line.Turn, $"turn {degrees:+0;-0} deg");
        m_twoFingers = false;
        m_pinchTotal = m_turnTotal = 0f;
    }

    protected override void OnAfterFrame()
    {
        if (m_twoFingers && TouchInputHandler.TOUCH_MANAGER.CurrentTouchState != TouchState.DOUBLE) EndTwoFingers();
        var touches = World.Input.Touches;
        for (int i = 0; i < Discs; i++)
        {
            // Discs follow positions in the touch list, not finger ids. The count is tested first
            // so that touches[i] is not read past the end; a touch that has ended hides its disc
            // even while still listed.
            bool live = i < touches.Count && touches[i].Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
            var disc = m_discs[i];
            if (disc.SceneObject.ActiveSelf != live) disc.SceneObject.SetActive(live);
            if (!live) continue;
            disc.RectTransform.AnchoredPosition = touches[i].Position;
            int id = touches[i].FingerId;
            // The unsigned cast lets one comparison refuse negative ids too: -1 becomes 4294967295
            // and shows a question mark, as 10 does.
            m_discLabels[i].Content = (uint)id < (uint)FingerNames.Length ? FingerNames[id] : "?";
        }
    }

    private void Show(Line _line, string _text, bool log = true)
    {
        m_lines[(int)_line].Content = _text;
        if (log) World.Log.Info(_text);
    }

    private static string At(Vector2 _p) => $"({_p.X:F0}, {_p.Y:F0})";
}
