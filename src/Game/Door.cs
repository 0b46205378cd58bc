using Engine;

namespace Game;

/// <summary>A barrier that breaks once unlocked. (Outline.)</summary>
public sealed class Door : Behaviour
{
    public bool destroyable { get; private set; }

    public void Unlock() { }
    public void Break() { }
}
