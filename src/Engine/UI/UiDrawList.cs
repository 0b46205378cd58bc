namespace Vantric.Engine.UI;

/// <summary>The interface of one frame as ordered draw commands, back to front. Reused from frame to frame.</summary>
public sealed class UiDrawList
{
    private UiDrawCommand[] _commands = new UiDrawCommand[256];

    public int Count { get; private set; }
    public ReadOnlySpan<UiDrawCommand> Commands => _commands.AsSpan(0, Count);

    internal void Clear()
    {
        Array.Clear(_commands, 0, Count);
        Count = 0;
    }

    internal ref UiDrawCommand Add()
    {
        if (Count == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        return ref _commands[Count++];
    }

    /// <summary>Turns the commands from <paramref name="first"/> on by <paramref name="degrees"/> about the centre of <paramref name="about"/>.</summary>
    internal void Turn(int first, float degrees, Rect about)
    {
        var pivot = new System.Numerics.Vector2(about.X + about.Width / 2, about.Y + about.Height / 2);
        for (int i = first; i < Count; i++)
        {
            _commands[i].Rotation = degrees;
            _commands[i].Pivot = pivot;
        }
    }

    /// <summary>A whole sprite (or a plain rectangle without one); returns the command for callers that fill it partly.</summary>
    public ref UiDrawCommand AddSprite(Rect rect, Sprite? sprite, Color color)
    {
        ref var c = ref Add();
        c.Kind = UiDrawKind.Sprite;
        c.Rect = rect;
        c.Clip = rect;
        c.Color = color;
        c.Sprite = sprite;
        c.FillAmount = 1f;
        return ref c;
    }

    public void AddText(Rect rect, string text, float fontSize, bool bold, Color color)
    {
        ref var c = ref Add();
        c.Kind = UiDrawKind.Text;
        c.Rect = rect;
        c.Clip = rect;
        c.Color = color;
        c.Text = text;
        c.FontSize = fontSize;
        c.Bold = bold;
    }
}
