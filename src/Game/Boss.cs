using Vantric.Engine;
using Vantric.Engine.Animation;
using Vantric.Engine.Effects;
using Vantric.Engine.Routines;

namespace Game;

/// <summary>
/// The end-of-level monster: highlighted when the big player hits a door, roars when the battle begins,
/// attacks, reels at every hit (attacking again half a second after the last one) and dies.
/// </summary>
public sealed class Boss : Behaviour
{
    private const float RecoverySeconds = 0.5f;
    private const float DeathDelaySeconds = 0.1f;

    public ParticleEffect? glowFX;
    public ParticleEffect? hitFX;

    [NonSerializedData] private Animator? _animator;
    [NonSerializedData] private Outline? _outline;
    [NonSerializedData] private Routine _takeDamageRoutine;
    // One body for every recovery: a tap stops the previous recovery before starting the next, so it is never shared.
    [NonSerializedData] private WaitThenCall _recover = null!;
    [NonSerializedData] private WaitThenCall _fallDead = null!;
    [NonSerializedData] private bool _died;

    public bool Died => _died;

    protected override void OnCreate()
    {
        _animator = SceneObject.GetComponentInChildren<Animator>(includeInactive: true);
        _outline = SceneObject.GetComponentInChildren<Outline>(includeInactive: true);
        if (_outline != null) _outline.Enabled = false;
        _recover = new WaitThenCall(new WaitSeconds(RecoverySeconds, realTime: false), Recovered);
        _fallDead = new WaitThenCall(new WaitSeconds(DeathDelaySeconds, realTime: true), () => _animator?.SetTrigger("Die"));
    }

    public void ActivateFX()
    {
        if (_outline != null) _outline.Enabled = true;
        glowFX?.Play();
    }

    public void Roar()
    {
        if (_outline != null) _outline.Enabled = false;
        glowFX?.Stop();
        _animator?.SetBool("Roar", true);
    }

    public void Attack()
    {
        _animator?.SetBool("Roar", false);
        _animator?.SetBool("Attack", true);
    }

    public void takeDamage()
    {
        if (_died) return;
        _animator?.SetBool("Attack", false);
        _animator?.SetTrigger("TakeDamage");
        hitFX?.Play();
        _takeDamageRoutine.Stop();
        _takeDamageRoutine = StartRoutine(_recover.Again());
    }

    private void Recovered()
    {
        _animator?.SetBool("Attack", true);
        _takeDamageRoutine = default;
    }

    public void Die()
    {
        _died = true;
        _takeDamageRoutine.Stop();
        StartRoutine(_fallDead.Again());
    }
}
