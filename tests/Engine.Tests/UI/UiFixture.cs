/*
 * Gives UI tests a world without a window, one canvas and input they can script. A test sets
 * fields on the input source, directly or through the pointer helpers, and the next host step
 * copies them into the engine's input frame. Each pointer helper steps the host itself, so its
 * effects can be checked as soon as it returns.
 */
using System.Numerics;
using Vantric.Engine.UI;

namespace Vantric.Engine.Tests.UI;

/// <summary>A test input source: set the pointer, fingers and keys of the next frame.</summary>
internal sealed class TestInput : IInputSource
{
    public Vector2 Pointer;
    public bool Down, Held, Up;
    public readonly List<Touch> Touches = new();
    public readonly HashSet<Key> Keys = new();
    public readonly HashSet<Key> Pressed = new();
    public string Typed = "";

    public void Fill(InputFrame frame, float deltaTime)
    {
        frame.PointerPosition = Pointer;
        frame.PointerPressed = Down;
        frame.PointerHeld = Held;
        frame.PointerReleased = Up;
        frame.Touches.AddRange(Touches);
        foreach (var k in Keys) frame.Held.Add(k);
        foreach (var k in Pressed) frame.Pressed.Add(k);
        frame.TypedText.Append(Typed);
        // Presses, releases, typed text and touches last one frame, so they are cleared once
        // copied. The pointer position, Held and Keys persist until the test changes them.
        Down = Up = false;
        Pressed.Clear();
        Typed = "";
        Touches.Clear();
    }
}

/// <summary>A headless world with a 1080 × 1920 screen, one canvas at scale 1 and a scriptable pointer.</summary>
internal sealed class UiFixture
{
    public readonly HeadlessHost Host = new();
    public readonly TestInput Input = new();
    public readonly Canvas Canvas;

    public UiFixture(int width = 1080, int height = 1920)
    {
        // The screen size and input source are set before the canvas exists and the first frame
        // runs, so that frame already uses them.
        World.Screen.Width = width;
        World.Screen.Height = height;
        World.Input.Source = Input;
        Canvas = UiFactory.CreateCanvas("Canvas");
        Host.Step();
    }

    public World World => Host.World;

    public void Press(float x, float y) { Input.Pointer = new(x, y); Input.Down = true; Input.Held = true; Host.Step(); }
    public void Drag(float x, float y) { Input.Pointer = new(x, y); Input.Held = true; Host.Step(); }
    public void Release(float x, float y) { Input.Pointer = new(x, y); Input.Held = false; Input.Up = true; Host.Step(); }
    /// <summary>
    /// Takes two frames, one for the press and one for the release.
    /// </summary>
    public void Click(float x, float y) { Press(x, y); Release(x, y); }

    /// <summary>An image placed by its centre, in canvas units.</summary>
    public Image Box(string name, Transform? parent, float x, float y, float w, float h)
    {
        var image = UiFactory.CreateImage(name, parent ?? Canvas.Transform, null, Color.White);
        UiFactory.Place(image.RectTransform, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        // With the pivot in the middle, x and y name the box's centre, counted from the parent's
        // lower-left corner.
        image.RectTransform.Pivot = new Vector2(0.5f);
        return image;
    }
}
