/*
 * Turns random draws into a birth point and a unit direction, which ParticleEffect.Emit then
 * places, rotates and multiplies by speed.
 */
using System.Numerics;

namespace Vantric.Engine.Effects.Internal;

/// <summary>Birth place and flight direction of a particle for each emitter shape, in the effect's local space.</summary>
internal static class EmitterShapes
{
    /// <summary>
    /// The generator is a struct, so it comes by ref: with a copy, a whole burst would repeat the
    /// same draws.
    /// </summary>
    public static void Sample(ParticleShape shape, float radius, float coneAngle, ref ParticleRandom random, out Vector3 position, out Vector3 direction)
    {
        switch (shape)
        {
            case ParticleShape.Sphere:
                position = random.InSphere() * radius;
                // At or near the centre, as with radius 0, there is no usable direction to
                // normalise, so one is drawn.
                direction = position.LengthSquared() > 1e-12f ? Vector3.Normalize(position) : random.OnSphere();
                break;
            case ParticleShape.Cone:
                float around = 2f * MathF.PI * random.Next();
                // The root spreads points evenly by area: a draw of 0.25 gives half the radius,
                // which encloses a quarter of the disc.
                float disc = radius * MathF.Sqrt(random.Next());
                position = new Vector3(disc * MathF.Cos(around), 0f, disc * MathF.Sin(around));
                float tilt = coneAngle * (MathF.PI / 180f) * MathF.Sqrt(random.Next());
                float heading = 2f * MathF.PI * random.Next();
                direction = new Vector3(MathF.Sin(tilt) * MathF.Cos(heading), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(heading));
                break;
            case ParticleShape.Ring:
                float angle = 2f * MathF.PI * random.Next();
                direction = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                position = direction * radius;
                break;
            // Point and undefined values land here.
            default:
                position = Vector3.Zero;
                direction = random.OnSphere();
                break;
        }
    }
}
