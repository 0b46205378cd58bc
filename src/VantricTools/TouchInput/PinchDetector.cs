using System.Numerics;
using Vantric.Engine;

namespace VantricTools.TouchInput;

/// <summary>
/// Measures, from the two current touches, how much the distance between the fingers and the angle of the line
/// through them changed in this frame. <see cref="CalculatePinch"/> fills the four shared values.
/// </summary>
public static class PinchDetector
{
    public const float pinchTurnRatio = MathF.PI / 2f;
    public const float minTurnAngle = 0.1f;
    public const float minPinchDistance = 0.1f;
    public const float pinchRatio = 1f;
    public const float panRatio = 1f;
    public const float minPanDistance = 0.1f;
    public const float minSwipeDistance = 0.1f;

    public static float turnAngleDelta;
    public static float turnAngle;
    public static float pinchDistanceDelta;
    public static float pinchDistance;

    /// <summary>
    /// This frame's pinch and turn from <paramref name="_touches"/> (the platform's list): all zero unless exactly
    /// two touches are down and one of them moved. The turn change is scaled by <see cref="pinchTurnRatio"/>.
    /// </summary>
    public static void CalculatePinch(IReadOnlyList<Touch> _touches)
    {
        turnAngleDelta = turnAngle = pinchDistanceDelta = pinchDistance = 0f;
        if (_touches.Count != 2) return;
        var first = _touches[0];
        var second = _touches[1];
        if (first.Phase != TouchPhase.Moved && second.Phase != TouchPhase.Moved) return;

        Vector2 p1 = first.Position, p2 = second.Position;
        Vector2 before1 = p1 - first.DeltaPosition, before2 = p2 - second.DeltaPosition;

        pinchDistance = Vector2.Distance(p1, p2);
        pinchDistanceDelta = pinchDistance - Vector2.Distance(before1, before2);
        if (MathF.Abs(pinchDistanceDelta) <= minPinchDistance) pinchDistanceDelta = pinchDistance = 0f;

        turnAngle = Angle(p1, p2);
        turnAngleDelta = ShortestTurn(Angle(before1, before2), turnAngle);
        if (MathF.Abs(turnAngleDelta) > minTurnAngle) turnAngleDelta *= pinchTurnRatio;
        else turnAngleDelta = turnAngle = 0f;
    }

    /// <summary>The counter-clockwise angle of <paramref name="_pos2"/> − <paramref name="_pos1"/> from the +x axis, in [0, 360).</summary>
    public static float Angle(Vector2 _pos1, Vector2 _pos2)
    {
        var v = _pos2 - _pos1;
        float lengths = v.Length();
        if (lengths < 1e-15f) return 0f;
        float unsigned = MathF.Acos(Math.Clamp(v.X / lengths, -1f, 1f)) * (180f / MathF.PI);
        float result = v.Y < 0 ? 360f - unsigned : unsigned;
        return result >= 360f ? 0f : result;
    }

    /// <summary>The signed change from one angle to another the short way round, in (−180, 180].</summary>
    private static float ShortestTurn(float _from, float _to)
    {
        float delta = (_to - _from) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta <= -180f) delta += 360f;
        return delta;
    }
}
