namespace Vantric.Engine.Cameras.Internal;

internal static class Damping
{
    /// <summary>
    /// The share of the remaining gap to close in <paramref name="deltaTime"/> for a time constant of
    /// <paramref name="damping"/> seconds; the same path at any frame rate. No damping closes it all.
    /// </summary>
    public static float Factor(float damping, float deltaTime) =>
        damping > 0f ? 1f - MathF.Exp(-deltaTime / damping) : 1f;
}
