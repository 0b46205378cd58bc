using Vantric.Engine;
using Vantric.Engine.Raylib.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Game.Desktop.Replays;

/// <summary>
/// The window's hold on a replay: Space pauses and resumes, Right steps one frame while paused (held, it repeats),
/// and a line at the top left tells the frame and time. The keys are the window's own: the game hears only the
/// recorded input.
/// </summary>
public sealed class ReplayControls(ReplayPlayer player) : IOverlayDrawer
{
    private const int FontSize = 20;
    private bool _paused;
    private string _line = "";
    private long _lineFrame = -1;
    private bool _linePaused;

    public bool Step(Action render)
    {
        if (Rl.IsKeyPressed(KeyboardKey.Space)) _paused = !_paused;
        if (!_paused) return player.Step(render);
        if (Rl.IsKeyPressed(KeyboardKey.Right) || Rl.IsKeyPressedRepeat(KeyboardKey.Right)) return player.Step(render);
        render();
        return true;
    }

    public void Draw(World world, int screenWidth, int screenHeight)
    {
        if (player.Frame != _lineFrame || _paused != _linePaused)
        {
            (_lineFrame, _linePaused) = (player.Frame, _paused);
            _line = FormattableString.Invariant($"REPLAY {player.Frame}/{player.Recording.Frames}  {player.Seconds:F2} s{(_paused ? "  PAUSED, Right: next" : "")}");
        }
        Rl.DrawRectangle(0, 0, Rl.MeasureText(_line, FontSize) + 16, FontSize + 10, new Raylib_cs.Color(0, 0, 0, 160));
        Rl.DrawText(_line, 8, 5, FontSize, Raylib_cs.Color.White);
    }
}
