using System.Numerics;
using Engine;

namespace Game;

/// <summary>A structure that shatters when a big enough form runs into it. (Outline.)</summary>
public sealed class Breakable : Behaviour
{
    public Transformations requiredTransformation;

    public void Break(Vector3 pBreakerPos) { }
}
