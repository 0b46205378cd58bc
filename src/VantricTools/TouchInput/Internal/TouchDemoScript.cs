using System.Collections;
using System.Numerics;
using Vantric.Engine;

namespace VantricTools.TouchInput.Internal;

/// <summary>
/// Plays each gesture of the touch showcase once through a scripted input source, so a headless run shows what
/// the screen recognises: a tap, a swipe to the right, a slow drag up, then two fingers moving apart and turning.
/// </summary>
internal sealed class TouchDemoScript : Behaviour
{
    public ScriptedInputSource script = null!;

    protected override void OnFirstFrame() => StartRoutine(Play());

    private IEnumerator Play()
    {
        var centre = new Vector2(World.Screen.Width, World.Screen.Height) / 2f;
        yield return Vantric.Engine.Routines.Wait.Seconds(0.2f);
        script.TouchTap(0, centre);
        yield return Vantric.Engine.Routines.Wait.Seconds(0.3f);
        yield return Slide(0, centre - new Vector2(200, 0), centre + new Vector2(200, 0), 8);
        yield return Slide(0, centre, centre + new Vector2(0, 140), 60);
        yield return Pinch(centre);
        World.Log.Info("touch demo done");
    }

    private IEnumerator Slide(int _finger, Vector2 _from, Vector2 _to, int _frames)
    {
        script.TouchBegin(_finger, _from);
        yield return null;
        for (int i = 1; i <= _frames; i++)
        {
            script.TouchMove(_finger, Vector2.Lerp(_from, _to, i / (float)_frames));
            yield return null;
        }
        script.TouchEnd(_finger);
        yield return Vantric.Engine.Routines.Wait.Seconds(0.3f);
    }

    // Two fingers 100 px either side of the centre spread to 200 px and turn by a quarter turn, over 30 frames.
    private IEnumerator Pinch(Vector2 _centre)
    {
        script.TouchBegin(0, _centre - new Vector2(100, 0));
        script.TouchBegin(1, _centre + new Vector2(100, 0));
        yield return null;
        for (int i = 1; i <= 30; i++)
        {
            float t = i / 30f, radius = 100f + 100f * t, angle = t * MathF.PI / 4f;
            var arm = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            script.TouchMove(0, _centre - arm);
            script.TouchMove(1, _centre + arm);
            yield return null;
        }
        script.TouchEnd(0);
        script.TouchEnd(1);
        yield return Vantric.Engine.Routines.Wait.Seconds(0.3f);
    }
}
