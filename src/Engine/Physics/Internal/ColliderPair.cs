namespace Vantric.Engine.Physics.Internal;

/// <summary>One key for a pair of colliders, whichever of them comes first.</summary>
internal static class ColliderPair
{
    public static long Key(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
