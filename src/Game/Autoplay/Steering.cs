/*
 * Steers by probing with raycasts instead of planning a path. Each Toward call first updates the
 * progress timer, then either continues a running detour or tests headings around the goal
 * direction and returns the first clear one. State carries over between calls, so call Toward once
 * per steering frame, and Reset when a new press begins so that old idle time does not count as
 * being stuck.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Physics;

namespace Game.Autoplay;

/// <summary>
/// Turns a goal into a stick direction in the ground plane: straight at the goal when the way is clear,
/// otherwise the nearest clear heading, keeping to the side it chose before; a short detour when stuck.
/// </summary>
internal sealed class Steering
{
    private const float LookAhead = 2.5f;
    private const float StuckSeconds = 2.5f;
    private static readonly float[] Turns = [0f, 30f, -30f, 60f, -60f, 90f, -90f, 125f, -125f];

    private int _side = 1;
    private Vector3 _lastProgressPosition;
    private float _sinceProgress;
    private float _detourLeft;
    private Vector2 _detour;
    private uint _random = 12345;

    public Vector2 Toward(World world, Vector3 from, Vector3 goal, int obstacles, float deltaTime)
    {
        TrackProgress(from, deltaTime);
        // A detour outranks the goal and is not tested against obstacles.
        if (_detourLeft > 0) { _detourLeft -= deltaTime; return _detour; }

        var flat = new Vector2(goal.X - from.X, goal.Z - from.Z);
        // Within 0.01 units of the goal there is no direction to normalize; a zero vector would
        // become NaN.
        if (flat.LengthSquared() < 1e-4f) return Vector2.Zero;
        var heading = Vector2.Normalize(flat);
        for (int i = 0; i < Turns.Length; i++)
        {
            var candidate = Rotate(heading, Turns[i] * _side);
            // The ray stops at the goal, so a wall behind it does not block the heading.
            if (IsClear(world, from, candidate, obstacles, Math.Min(LookAhead, flat.Length())))
            {
                if (Turns[i] * _side < 0) _side = -_side;
                return candidate;
            }
        }
        // With all headings blocked it pushes straight on until the stuck timer starts a detour.
        return heading;
    }

    public void Reset(Vector3 position)
    {
        _lastProgressPosition = position;
        _sinceProgress = 0;
        _detourLeft = 0;
    }

    private void TrackProgress(Vector3 position, float deltaTime)
    {
        // Squared distance: moving over one unit from the last mark counts as progress.
        if (Vector3.DistanceSquared(position, _lastProgressPosition) > 1f)
        {
            _lastProgressPosition = position;
            _sinceProgress = 0;
            return;
        }
        _sinceProgress += deltaTime;
        if (_sinceProgress < StuckSeconds) return;
        _sinceProgress = 0;
        _detourLeft = 1f;
        _side = -_side;
        float angle = NextFloat() * MathF.Tau;
        _detour = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    private static bool IsClear(World world, Vector3 from, Vector2 direction, int obstacles, float distance)
    {
        var origin = from + new Vector3(0, 0.6f, 0);
        var ray = new Vector3(direction.X, 0, direction.Y);
        return !world.Physics.Raycast(origin, ray, distance, obstacles, out _);
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        // Turning (0, 1) by 90 degrees gives (-1, 0).
        float r = degrees * MathF.PI / 180f, c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    private float NextFloat()
    {
        // Unsigned overflow wraps here; the fixed seed makes detours repeatable.
        _random = _random * 1664525u + 1013904223u;
        // The upper 24 bits fit a float exactly, so the result stays below 1.
        return (_random >> 8) / (float)(1 << 24);
    }
}
