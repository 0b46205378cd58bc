using Vantric.Engine;

namespace VantricTools.Talvix;

/// <summary>A reusable pulse for <see cref="SizeAnimation"/>: three axis curves, a cycle length, looping and how the curves combine with the start size.</summary>
public sealed class SizeAnimationPreset : DataAsset
{
    public enum Mode { ADD = 0, APPLY = 1, MULTIPLY = 2 }

    public SizeAnimation.Curve curve = new();
    public float duration = 1f;
    public bool loop = true;
    public Mode mode = Mode.ADD;
}
