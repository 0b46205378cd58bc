using System.Numerics;
using Vantric.Engine.Physics;

namespace VantricTools.Core.Extensions;

/// <summary>Summaries of a contact's points.</summary>
public static class CollisionX
{
    /// <summary>The contact's normal, normalised (every point of one contact shares it).</summary>
    public static Vector3 GetAverageNormal(this Contact collision) =>
        collision.Normal.LengthSquared() > 0 ? Vector3.Normalize(collision.Normal) : Vector3.Zero;

    /// <summary>The mean of the contact points; the origin for a contact without points.</summary>
    public static Vector3 GetAverageCenter(this Contact collision)
    {
        var points = collision.Points;
        if (points.Length == 0) return Vector3.Zero;
        var sum = Vector3.Zero;
        foreach (var point in points) sum += point;
        return sum / points.Length;
    }
}
