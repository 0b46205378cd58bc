using Engine;

namespace Game;

/// <summary>The end-of-level monster. (Outline.)</summary>
public sealed class Boss : Behaviour
{
    public void ActivateFX() { }
    public void Roar() { }
    public void Attack() { }
    public void takeDamage() { }
    public void Die() { }
}
