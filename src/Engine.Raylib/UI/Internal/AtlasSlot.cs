namespace Vantric.Engine.Raylib.UI.Internal;

/// <summary>
/// Where a cached look sits in the atlas (<see cref="X"/>, <see cref="Y"/>, top-left, y down) and where it goes on
/// screen: <see cref="OffsetX"/>, <see cref="OffsetY"/> from its command's anchor pixel. Empty (no size) when not cached.
/// </summary>
internal readonly record struct AtlasSlot(int X, int Y, int Width, int Height, int OffsetX, int OffsetY)
{
    public bool IsEmpty => Width == 0;
}
