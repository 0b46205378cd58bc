using System.Numerics;
using Engine;

namespace Game;

/// <summary>The player character. (Outline; filled in with the player.)</summary>
public sealed class Player : GameSingleton<Player>
{
    public int transformationStep { get; private set; }

    protected override void OnCreate() => InitSingleton();

    public void SetVelocity(Vector3 pVelocity) { }
    public void Play() { }
    public void EatEnemy() { }
    public new void Transform() { }
    public void Reset() { }
}
