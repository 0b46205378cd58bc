using System.Runtime.CompilerServices;
using Jitter2.Dynamics;

namespace Engine.Physics.Internal;

/// <summary>
/// Jitter2 2.13.0's bookkeeping that play would otherwise grow. A body's set of contacts starts empty and makes
/// its storage at the body's first contact, in the middle of play; reserving it when the body is made moves that
/// to the level load. Bound by name to the pinned version: a renamed field fails loudly in the physics tests.
/// </summary>
internal static class JitterInternals
{
    /// <summary>Contacts a body usually has at once: the floor, a wall and what it runs into.</summary>
    private const int ReservedContacts = 4;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> Contacts(RigidBody body);

    public static void ReserveContacts(RigidBody body) => Contacts(body).EnsureCapacity(ReservedContacts);
}
