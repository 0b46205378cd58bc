using System.Numerics;

namespace VantricTools.Core.Extensions;

/// <summary>A half-line: an origin and a unit direction (the given direction is normalised).</summary>
public readonly record struct Ray
{
    public Ray(Vector3 _origin, Vector3 _direction)
    {
        Origin = _origin;
        Direction = _direction.LengthSquared() > 0 ? Vector3.Normalize(_direction) : Vector3.Zero;
    }

    public Vector3 Origin { get; }
    public Vector3 Direction { get; }

    public Vector3 GetPoint(float _distance) => Origin + Direction * _distance;
}
