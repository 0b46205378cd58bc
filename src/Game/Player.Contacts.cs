/*
 * Sorts what the player touches by layer mask: triggers eat enemies or open the boss battle, solid
 * contacts spark on props and break breakables and doors. The battle runs from StartBossBattle,
 * which freezes the body and fills half the gauge, through OnFrame, which reads taps and drains
 * the gauge, to WinBossBattle when it is full. While _bossBattle is set the physics step does no
 * steering, and the body stays kinematic after a win until Reset.
 */
using System.Numerics;
using Vantric.Engine;
using Game.Content;
using Game.Content.Characters;
using Vantric.Engine.Effects;
using Vantric.Engine.Physics;

namespace Game;

/// <summary>What the player does to what it touches, and the boss battle fought by taps.</summary>
public sealed partial class Player : IReplayState
{
    public const float BOSS_START_POWER = 0.5f;
    /// <summary>
    /// Worth 40 frames of drain. From 0.5, five taps fall just short because each tapped frame also
    /// drains, so a win takes at least six.
    /// </summary>
    public const float BOSS_TAP_POWER = 0.1f;
    /// <summary>Removed every frame, not every second, once the first tap is given.</summary>
    public const float BOSS_DRAIN_PER_FRAME = 0.0025f;
    public const float BOSS_DISTANCE = 25f;
    private const float TAP_SHAKE_DURATION = 0.1f;
    private const int TAP_SHAKE_VIBRATO = 25;

    /// <summary>
    /// Set from touching the boss until the win; _bossBattleStarted follows only at the first tap,
    /// and until then the gauge holds still.
    /// </summary>
    [NonSerializedData] private bool _bossBattle;
    [NonSerializedData] private bool _bossBattleStarted;
    [NonSerializedData] private float _bossBattlePower;
    [NonSerializedData] private Boss? _currentBoss;

    public bool IsInBossBattle => _bossBattle;
    public bool IsBossBattleStarted => _bossBattleStarted;
    /// <summary>The boss gauge, 0 to 1.</summary>
    public float BossBattlePower => _bossBattlePower;

    /// <summary>The form, the enemies eaten and the boss battle's gauge belong in a replay's checksum.</summary>
    void IReplayState.AddState(ref StateHash hash)
    {
        hash.Add(transformationStep);
        hash.Add(_eatenEnemies);
        hash.Add(_bossBattle);
        hash.Add(_bossBattlePower);
    }

    protected override void OnTriggerEnter(Collider pCollider)
    {
        var other = pCollider.SceneObject;
        if (LayerMask.Contains(enemiesLayer, other.Layer))
        {
            var enemy = other.GetComponentInParent<Enemy>(includeInactive: true)!;
            // A dead enemy's colliders can still touch the player; this keeps it from being
            // counted twice.
            if (enemy.died) return;
            Eat(enemy);
        }
        if (LayerMask.Contains(bossLayer, other.Layer)) StartBossBattle(other.GetComponentInParent<Boss>(includeInactive: true)!);
    }

    private void StartBossBattle(Boss pBoss)
    {
        _currentBoss = pBoss;
        pBoss.Roar();
        _currentAnimator.SetBool(MonsterForms.ROAR, true);
        _bossBattlePower = BOSS_START_POWER;
        _bossBattle = true;

        // Stops the body and hands it over from physics, so contacts cannot push it out of place
        // during the battle; Reset makes it dynamic and continuous again.
        _rigidbody.Velocity = Vector3.Zero;
        _rigidbody.AngularVelocity = Vector3.Zero;
        _rigidbody.CollisionDetection = CollisionDetection.Discrete;
        _rigidbody.IsKinematic = true;
        // Along world -Z whatever way the boss faces.
        var bossPosition = ((Component)pBoss).Transform.Position;
        // Moved before turning, since LookAt works from the new place: a boss at z 200 puts the
        // player at z 175, facing +Z.
        _transform.Position = bossPosition - BOSS_DISTANCE * Vector3.UnitZ;
        _transform.LookAt(bossPosition);

        var hud = UIManager.instance;
        hud?.UpdateBossBattleGauge(_bossBattlePower);
        hud?.ShowBossBattleGauge();
        CustomCamera.instance?.BossBattleCamView();
    }

    protected override void OnContactBegin(Contact pCollision)
    {
        var other = pCollision.Other;
        if (LayerMask.Contains(propsLayer, other.Layer)) SpawnHitEffect(pCollision);
        if (LayerMask.Contains(breakablesLayer, other.Layer))
        {
            var breakable = other.GetComponentInParent<Breakable>(includeInactive: true)!;
            // Relies on Transformations being declared from smallest form to largest; a form too
            // small leaves the object whole.
            if (_transformationType < breakable.requiredTransformation) return;
            breakable.Break(_transform.Position);
            GameSounds.Play(World, GameSounds.Smash);
        }
        if (LayerMask.Contains(doorsLayer, other.Layer))
        {
            var door = other.GetComponentInParent<Door>(includeInactive: true)!;
            // Read before Break, so the sound follows the door's state at the moment of contact.
            bool breaks = door.destroyable;
            door.Break();
            if (breaks) GameSounds.Play(World, GameSounds.Smash);
            if (_transformationType == Transformations.Big) GameManager.instance?.ActivateBossFX();
        }
    }

    private void SpawnHitEffect(Contact pCollision)
    {
        var points = pCollision.Points;
        // A contact without points puts the effect at the player's own position.
        var point = points.Length > 0 ? points[0] : _transform.Position;
        PooledEffects.Spawn(hitPropsFXTemplate, _transform.Parent, point);
    }

    protected override void OnFrame()
    {
        // Paused, the battle stands still; a press on a button (the pause button) is no tap on the boss.
        if (!_bossBattle || World.Time.TimeScale == 0f) return;
        if (World.Input.PointerDown && !World.Ui.IsPointerOverUI()) TapBoss();
        if (!_bossBattleStarted) return;

        // Stops at 0 without losing the battle: the gauge just waits for more taps. The drain
        // comes before the win check, so a tap must outweigh it.
        _bossBattlePower = MathF.Max(0f, _bossBattlePower - BOSS_DRAIN_PER_FRAME);
        if (_bossBattlePower >= 1f) WinBossBattle();
        UIManager.instance?.UpdateBossBattleGauge(_bossBattlePower);
    }

    private void TapBoss()
    {
        var boss = _currentBoss!;
        // The first tap both starts the fight and counts as a hit, taking the gauge from 0.5 to
        // 0.6 before that frame's drain.
        if (!_bossBattleStarted)
        {
            _bossBattleStarted = true;
            boss.Attack();
            _currentAnimator.SetBool(MonsterForms.LOOP_ATTACK, true);
        }
        boss.takeDamage();
        _bossBattlePower += BOSS_TAP_POWER;
        GameManager.instance?.Vibrate(HapticType.LightImpact);
        CustomCamera.instance?.Shake(TAP_SHAKE_DURATION, Vector3.One, TAP_SHAKE_VIBRATO, false, 0);
        GameSounds.Play(World, GameSounds.BossHit);
    }

    private void WinBossBattle()
    {
        // Taps can overshoot, so the gauge is set to exactly full before OnFrame shows it.
        // Clearing _bossBattle then ends OnFrame's work, so a battle is won once.
        _bossBattlePower = 1f;
        _bossBattle = false;
        _bossBattleStarted = false;
        _currentBoss!.Die();
        _currentAnimator.SetBool(MonsterForms.LOOP_ATTACK, false);
        GameSounds.Play(World, GameSounds.Win);
        GameManager.instance?.LevelComplete();
    }
}
