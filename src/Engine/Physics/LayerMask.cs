namespace Vantric.Engine.Physics;

/// <summary>Layer masks are plain integers: bit n set means layer n is included.</summary>
public static class LayerMask
{
    public const int All = ~0;
    public const int None = 0;

    public static bool Contains(int mask, int layer) => (uint)layer <= 31 && (mask & (1 << layer)) != 0;

    public static int GetMask(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers)
        {
            if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layers), layer, "A layer is between 0 and 31.");
            mask |= 1 << layer;
        }
        return mask;
    }
}
