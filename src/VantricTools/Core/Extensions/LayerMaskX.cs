using Vantric.Engine.Physics;

namespace VantricTools.Core.Extensions;

public static class LayerMaskX
{
    /// <summary>Whether bit <paramref name="layer"/> of the mask is set.</summary>
    public static bool Contains(int layerMask, int layer) => LayerMask.Contains(layerMask, layer);
}
