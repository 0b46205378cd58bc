using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vantric.Engine.Physics.Internal;

/// <summary>Room for the four points of one Jitter contact manifold, without an allocation.</summary>
[InlineArray(4)]
internal struct ContactPoints
{
    private Vector3 _point;
}
