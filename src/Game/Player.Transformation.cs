using System.Collections;
using System.Numerics;
using Vantric.Engine;
using Game.Content;
using Game.Content.Characters;
using Vantric.Engine.Physics;
using Vantric.Engine.Routines;
using Vantric.Engine.Tweening;

namespace Game;

/// <summary>Eating enemies, growing into the next form, the chomp on the upper body, and the reset between levels.</summary>
public sealed partial class Player
{
    private const float ATTACK_MARGIN = 0.25f;
    private const float SPRITES_DELAY = 0.5f;
    private const float GAUGE_EMPTY_DELAY = 0.5f;
    private const float ROAR_DELAY = 0.1f;
    private const float GROWTH_DURATION = 1f;
    private const float MEDIUM_FX_SCALE = 3f;
    private const float BIG_FX_FACTOR = 4f;
    private const float RESET_ZONE_FX_SCALE = 1f;
    private const float RESET_SMOKE_FX_SCALE = 3f;
    private const float RESET_EVOLUTION_FX_SCALE = 2f;

    [NonSerializedData] private int _eatenEnemies;
    [NonSerializedData] private Routine _attackRoutine;
    [NonSerializedData] private bool _transforming;
    [NonSerializedData] private Action? _roarOn;
    [NonSerializedData] private Action? _grown;
    [NonSerializedData] private readonly ChompRoutine _chomp = new();

    /// <summary>Enemies eaten since the last transformation or reset.</summary>
    public int EatenEnemies => _eatenEnemies;
    /// <summary>True while a new form grows in; the player stands still meanwhile.</summary>
    public bool IsTransforming => _transforming;

    private void CacheCallbacks()
    {
        _roarOn = () => _currentAnimator.SetBool(MonsterForms.ROAR, true);
        _grown = () =>
        {
            _currentAnimator.SetBool(MonsterForms.ROAR, false);
            _transforming = false;
        };
    }

    /// <summary>Eats a live enemy: a chomp unless a form is growing, the enemy dies, the gauge moves.</summary>
    private void Eat(Enemy pEnemy)
    {
        if (!_transforming)
        {
            _currentAnimator.SetLayerWeight(_currentAnimator.GetLayerIndex(MonsterForms.UPPER_BODY), 1f);
            _currentAnimator.SetTrigger(MonsterForms.ATTACK);
            _attackRoutine.Stop();
            _attackRoutine = StartRoutine(_chomp.Again(_currentAnimator));
        }
        pEnemy.Die();
        GameSounds.Play(World, GameSounds.Chomp);
        EatEnemy();
    }

    /// <summary>Counts one eaten enemy; at the form's threshold the player transforms. The final form only counts.</summary>
    public void EatEnemy()
    {
        GameManager.instance?.Vibrate(HapticType.LightImpact);
        _eatenEnemies++;
        onEnemyEaten?.Invoke();
        if (transformationStep >= _transformationSkins.Count - 1) return;
        int needed = transformationsData[transformationStep].eatenEnemiesToLevelUp;
        UIManager.instance?.UpdateTransformationGauge((float)_eatenEnemies / needed, 0f, false);
        if (_eatenEnemies >= needed) Transform();
    }

    /// <summary>Grows into the next form: its skin scales up over a second while the player halts, then play goes on.</summary>
    public new void Transform()
    {
        int step = transformationStep + 1;
        var entry = transformationsData[step];
        var skin = _transformationSkins[step];
        var skinTransform = skin.Transform;
        _transforming = true;
        _eatenEnemies = 0;
        transformationStep = step;

        UpdateGauge(step);
        zoneFX.Transform.LocalScale = skinTransform.LocalScale * 2f;
        _currentAnimator = skin.GetComponent<Vantric.Engine.Animation.Animator>()!;
        World.Tweens.DelayedCall(ROAR_DELAY, _roarOn!, realTime: true);
        skinTransform.LocalScale = new Vector3(entry.scaleUpFrom);
        _transformationSkins[step - 1].SetActive(false);
        skin.SetActive(true);
        skinTransform.ScaleTo(entry.skinTemplate.Transform.LocalScale, GROWTH_DURATION).OnComplete(_grown!);

        TakeForm(entry);
        SizeEffects();
        smokeFX.Play();
        evolutionFX.Play();
        GameSounds.Play(World, GameSounds.Transform);
        CustomCamera.instance?.OffsetCam(entry.cameraOffset);
        GameManager.instance?.UnlockCurrentDoor();
    }

    private void UpdateGauge(int step)
    {
        var hud = UIManager.instance;
        if (hud == null) return;
        hud.UpdateTransformationSprites(step, SPRITES_DELAY);
        if (step < _transformationSkins.Count - 1) hud.UpdateTransformationGauge(0f, GAUGE_EMPTY_DELAY, true);
        else hud.UpdateTransformationGauge(1f, 0f, false);
    }

    /// <summary>Smoke and sparkles grow with the form: 3 for the middle form, four times that for the big one.</summary>
    private void SizeEffects()
    {
        switch (_transformationType)
        {
            case Transformations.Medium:
                smokeFX.Transform.LocalScale = new Vector3(MEDIUM_FX_SCALE);
                evolutionFX.Transform.LocalScale = new Vector3(MEDIUM_FX_SCALE);
                break;
            case Transformations.Big:
                smokeFX.Transform.LocalScale *= BIG_FX_FACTOR;
                evolutionFX.Transform.LocalScale *= BIG_FX_FACTOR;
                break;
        }
    }

    /// <summary>
    /// Keeps the chomp layer on while its attack plays, then lets the base motion show again: a margin, the attack
    /// state, a margin, the layer off. Made once and rewound for every chomp, so eating starts no new iterator.
    /// </summary>
    private sealed class ChompRoutine : IEnumerator
    {
        private readonly WaitSeconds _margin = new(ATTACK_MARGIN, realTime: false);
        private Vantric.Engine.Animation.Animator _animator = null!;
        private int _layer, _step;

        public object? Current { get; private set; }

        public IEnumerator Again(Vantric.Engine.Animation.Animator animator)
        {
            _animator = animator;
            _layer = animator.GetLayerIndex(MonsterForms.UPPER_BODY);
            _step = 0;
            return this;
        }

        public bool MoveNext()
        {
            Current = null;
            switch (_step)
            {
                case 0:
                    (_step, Current) = (1, _margin);
                    return true;
                case 1:
                    if (!IsAttacking(_animator, _layer)) (_step, Current) = (2, _margin);
                    return true;
                case 2:
                    _step = 3;
                    _animator.SetLayerWeight(_layer, 0f);
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => _step = 0;
    }

    private static bool IsAttacking(Vantric.Engine.Animation.Animator animator, int layer)
    {
        var state = animator.GetCurrentStateInfo(layer);
        return state.IsName(MonsterForms.ATTACK) && state.NormalizedTime < state.Length;
    }

    /// <summary>Back to the girl at the origin in the first form, with the body as physics moves it.</summary>
    public void Reset()
    {
        _transform.SetPositionAndRotation(Vector3.Zero, _baseRot);
        transformationStep = 0;
        _eatenEnemies = 0;
        TakeForm(transformationsData[0]);

        zoneFX.Transform.LocalScale = new Vector3(RESET_ZONE_FX_SCALE);
        smokeFX.Transform.LocalScale = new Vector3(RESET_SMOKE_FX_SCALE);
        evolutionFX.Transform.LocalScale = new Vector3(RESET_EVOLUTION_FX_SCALE);

        for (int i = 0; i < _transformationSkins.Count; i++) _transformationSkins[i].SetActive(false);
        _girlSkin.SetActive(true);
        _currentAnimator = _transformationSkins[0].GetComponent<Vantric.Engine.Animation.Animator>()!;

        _rigidbody.IsKinematic = false;
        _rigidbody.CollisionDetection = CollisionDetection.Continuous;
    }
}
