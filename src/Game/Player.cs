using System.Collections;
using System.Numerics;
using Vantric.Engine;
using Game.Content;
using Game.Content.Characters;
using Vantric.Engine.Animation;
using Vantric.Engine.Effects;
using Vantric.Engine.Physics;
using Vantric.Engine.Routines;

namespace Game;

/// <summary>
/// The player character: a girl who turns into a monster when play starts, steers with the joystick, eats
/// enemies to grow through the forms of <see cref="transformationsData"/>, breaks what it runs into and
/// fights the boss by taps. Movement, transformation and contacts live in the other parts of this class.
/// </summary>
public sealed partial class Player : GameSingleton<Player>
{
    private const float INTRO_TRANSFORM_DELAY = 1.5f;
    private const float INTRO_SETTLE_DELAY = 1f;
    /// <summary>Hit effects made ready with the player: more than run at once when it ploughs through props.</summary>
    private const int HIT_EFFECTS_READY = 6;

    public float rotationSpeed;
    public List<TransformData> transformationsData = new();
    /// <summary>Root of the visuals; its first child is the girl's skin.</summary>
    public Transform gfx = null!;
    public ParticleEffect hitPropsFXTemplate = null!;
    public ParticleEffect smokeFX = null!;
    public ParticleEffect evolutionFX = null!;
    public ParticleEffect zoneFX = null!;
    public int enemiesLayer;
    public int bossLayer;
    public int propsLayer;
    public int breakablesLayer;
    public int doorsLayer;
    /// <summary>Raised for every enemy eaten.</summary>
    public GameEvent? onEnemyEaten;

    [NonSerializedData] private Transform _transform = null!;
    [NonSerializedData] private PhysicsBody _rigidbody = null!;
    [NonSerializedData] private Animator _currentAnimator = null!;
    [NonSerializedData] private Animator _girlAnimator = null!;
    [NonSerializedData] private Quaternion _baseRot;
    [NonSerializedData] private Transformations _transformationType;
    [NonSerializedData] private float _speed;
    [NonSerializedData] private Vector3 _velocity;
    [NonSerializedData] private Quaternion _lookRotation;
    [NonSerializedData] private SceneObject _girlSkin = null!;
    [NonSerializedData] private List<SceneObject> _transformationSkins = new();
    [NonSerializedData] private bool _intro;
    [NonSerializedData] private GameFlowSubscription? _flow;
    [NonSerializedData] private WaitThenCall _introTransform = null!;
    [NonSerializedData] private WaitThenCall _introSettle = null!;
    [NonSerializedData] private Routine _introRoutine;

    /// <summary>Index of the current form in <see cref="transformationsData"/>.</summary>
    public int transformationStep { get; private set; }

    public Transformations TransformationType => _transformationType;
    public bool IsIntroPlaying => _intro;
    public Animator CurrentAnimator => _currentAnimator;
    public SceneObject GirlSkin => _girlSkin;
    /// <summary>One skin per form, in the order of <see cref="transformationsData"/>.</summary>
    public IReadOnlyList<SceneObject> TransformationSkins => _transformationSkins;

    protected override void OnCreate()
    {
        InitSingleton();
        if (!IsRegistered) return;
        _transform = base.Transform;
        _rigidbody = GetComponent<PhysicsBody>()!;
        _girlAnimator = SceneObject.GetComponentInChildren<Animator>()!;
        _baseRot = _transform.Rotation;
        _girlSkin = gfx.GetChild(0).SceneObject;
        CreateSkins();
        _currentAnimator = _transformationSkins[transformationStep].GetComponent<Animator>()!;
        CacheCallbacks();
        if (hitPropsFXTemplate != null) VantricTools.Core.Helpers.ObjectPooler.SetPoolSize(hitPropsFXTemplate, HIT_EFFECTS_READY);
        _introTransform = new WaitThenCall(new WaitSeconds(INTRO_TRANSFORM_DELAY, realTime: false), TurnIntoMonster);
        _introSettle = new WaitThenCall(new WaitSeconds(INTRO_SETTLE_DELAY, realTime: false), EndIntro);
    }

    private void CreateSkins()
    {
        _transformationSkins.Clear();
        for (int i = 0; i < transformationsData.Count; i++)
        {
            var entry = transformationsData[i];
            var skin = SceneObject.Instantiate(entry.skinTemplate, gfx, keepLocalPlacement: true);
            _transformationSkins.Add(skin);
            if (i == 0) TakeForm(entry);
            skin.SetActive(false);
        }
    }

    /// <summary>The form's type, speed and mass take effect.</summary>
    private void TakeForm(TransformData entry)
    {
        _transformationType = entry.transformationType;
        _speed = entry.speed;
        _rigidbody.Mass = entry.mass;
    }

    protected override void OnFirstFrame()
    {
        _flow ??= new GameFlowSubscription(pPlay: Play, pReset: Reset);
        _flow.Subscribe();
    }

    protected override void OnDestroy()
    {
        _flow?.Unsubscribe();
        base.OnDestroy();
    }

    /// <summary>
    /// Starts the intro: the girl grows angry, turns into the first form, then play is handed over. Its two waits
    /// run on routine bodies made once, so a level's start makes no new ones.
    /// </summary>
    public void Play()
    {
        _intro = true;
        CustomCamera.instance?.IntroCamView();
        _girlAnimator.SetBool(GirlModel.ANGRY, true);
        _introRoutine.Stop();   // the bodies are shared: a second start replaces the first
        _introRoutine = StartRoutine(_introTransform.Again());
    }

    private void TurnIntoMonster()
    {
        _girlSkin.SetActive(false);
        _transformationSkins[transformationStep].SetActive(true);
        smokeFX.Play();
        evolutionFX.Play();
        GameSounds.Play(World, GameSounds.Transform);
        _introRoutine = StartRoutine(_introSettle.Again());
    }

    private void EndIntro()
    {
        _intro = false;
        UIManager.instance?.ShowTransformationGauge();
        CustomCamera.instance?.BaseCamView();
    }
}
