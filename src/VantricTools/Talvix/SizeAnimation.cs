using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Tweening;

namespace VantricTools.Talvix;

/// <summary>
/// Animates its object's local scale along three keyframed curves (one per axis) over <see cref="duration"/>
/// seconds of scaled game time, once or looping. The curves are read at the cycle's normalized time and
/// combined with the scale the object had when the component was created, as <see cref="mode"/> says.
/// </summary>
public sealed class SizeAnimation : Behaviour
{
    /// <summary>The three axis curves, evaluated at a normalized time.</summary>
    [Serializable]
    public sealed class Curve
    {
        public AnimationCurve? x, y, z;
    }

    public SizeAnimationPreset? current;
    public SizeAnimationPreset[] presets = [];
    public Curve curve = new();
    public float duration = 1f;
    public bool loop = true;
    public SizeAnimationPreset.Mode mode = SizeAnimationPreset.Mode.ADD;
    public bool playOnAwake;
    public float intensity = 1f;
    public float speed = 1f;
    public bool overrideLoop;
    public bool playing;
    public Vector3 initialSize;
    public float timer;

    /// <summary>Raised at the end of every cycle.</summary>
    public event Action? onAnimationEnd;

    protected override void OnCreate()
    {
        initialSize = Transform.LocalScale;
        if (playOnAwake) Play(true);
    }

    public bool IsPlaying() => playing;

    /// <summary>Takes the preset's curves, cycle and mode; <see cref="current"/> stays as it is.</summary>
    public void Load(SizeAnimationPreset preset)
    {
        curve = preset.curve;
        duration = preset.duration;
        loop = preset.loop;
        mode = preset.mode;
    }

    public void Play(bool restart)
    {
        if (current != null) Load(current);
        playing = true;
        if (restart) timer = 0f;
    }

    public void Play(SizeAnimationPreset preset)
    {
        Load(preset);
        Play(true);
    }

    public void Play(string name)
    {
        foreach (var preset in presets)
        {
            if (preset == null || preset.Name != name) continue;
            Load(preset);
            Play(true);
            return;
        }
        World.Log.Info("No SizeAnimationPreset with name " + name + " found in component.");
    }

    /// <summary>Resumes without restarting when the animation plays on its own; otherwise nothing.</summary>
    public void Enable()
    {
        if (playOnAwake) Play(false);
    }

    public void Pause() => playing = false;

    public void Restart() => timer = 0f;

    public void Stop()
    {
        timer = 0f;
        playing = false;
        Transform.LocalScale = initialSize;
    }

    public void Clean() => onAnimationEnd = null;

    protected override void OnFrame()
    {
        if (!playing) return;
        if (timer <= duration) Advance();
        else EndCycle();
    }

    private void Advance()
    {
        timer += Time.DeltaTime * speed;
        // Not clamped: the last frame of a cycle may read the curves a little past 1, as their end behaviour says.
        float t = timer / duration;
        float cx = Evaluate(curve.x, t), cy = Evaluate(curve.y, t), cz = Evaluate(curve.z, t);
        float k = intensity;
        var size = initialSize;
        switch (mode)
        {
            case SizeAnimationPreset.Mode.ADD:
                Transform.LocalScale = new Vector3(size.X + cx * k, size.Y + cy * k, size.Z + cz * k);
                break;
            case SizeAnimationPreset.Mode.APPLY:
                Transform.LocalScale = new Vector3(cx * k, cy * k, cz * k);
                break;
            case SizeAnimationPreset.Mode.MULTIPLY:
                Transform.LocalScale = new Vector3(cx * size.X * k, cy * size.Y * k, cz * size.Z * k);
                break;
        }
    }

    private void EndCycle()
    {
        playing = false;
        onAnimationEnd?.Invoke();
        if (loop || overrideLoop)
        {
            timer = 0f;
            Play(false);
        }
        else Transform.LocalScale = initialSize;
    }

    private static float Evaluate(AnimationCurve? curve, float t) => curve?.Evaluate(t) ?? 0f;
}
