using Vantric.Engine;

namespace VantricTools.Core.Extensions;

/// <summary>Showing and hiding object layers through a camera's culling mask, by mask or by layer name.</summary>
public static class CameraX
{
    public static void LayerCullingShow(this Camera cam, int layerMask) => cam.cullingMask |= layerMask;

    public static void LayerCullingShow(this Camera cam, string layer) => cam.LayerCullingShow(Bit(cam, layer));

    public static void LayerCullingHide(this Camera cam, int layerMask) => cam.cullingMask &= ~layerMask;

    public static void LayerCullingHide(this Camera cam, string layer) => cam.LayerCullingHide(Bit(cam, layer));

    /// <summary>
    /// Whether the culling mask and <paramref name="layerMask"/> share a bit, read as a signed number above 0:
    /// a result whose only shared bit is bit 31 is negative and counts as not included.
    /// </summary>
    public static bool LayerCullingIncludes(this Camera cam, int layerMask) => (cam.cullingMask & layerMask) > 0;

    public static bool LayerCullingIncludes(this Camera cam, string layer) => cam.LayerCullingIncludes(Bit(cam, layer));

    /// <summary>The single bit of the named layer; no bit for a name that names no layer.</summary>
    private static int Bit(Camera cam, string layer)
    {
        int index = cam.SceneObject.World?.Physics.Layers.NameToLayer(layer) ?? -1;
        return index >= 0 ? 1 << index : 0;
    }
}
