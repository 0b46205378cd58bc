namespace Vantric.Engine.Tweening;

/// <summary>
/// The shape of a tween's progress. After <see cref="Linear"/> the values come in families of three
/// (in, out, in-out), which <see cref="Easing"/> builds from the family's in-curve.
/// </summary>
public enum Ease : byte
{
    Linear = 0,
    InSine = 1, OutSine = 2, InOutSine = 3,
    InQuad = 4, OutQuad = 5, InOutQuad = 6,
    InCubic = 7, OutCubic = 8, InOutCubic = 9,
    InBack = 10, OutBack = 11, InOutBack = 12,
}
