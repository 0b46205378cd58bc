using System.Collections;
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Animation;
using Vantric.Engine.Effects;
using Vantric.Engine.Physics;
using Vantric.Engine.Routines;
using Vantric.Engine.Tweening;

namespace Game;

/// <summary>
/// Small prey: from the start of play it walks a loop of waypoints, turning and pausing at each; when the
/// player comes nearer than its form's distance it runs straight away until the player is half as far again,
/// then stands. Eaten, it leaves blood behind and is removed.
/// </summary>
public sealed class Enemy : Behaviour
{
    private const float StopFleeingFactor = 1.5f;
    /// <summary>Splashes that can play at once (a crowd eaten within the second one lasts), copied at the level load rather than mid-play.</summary>
    private const int BloodEffectsReady = 10;

    public float walkSpeed = 2f;
    public float rotationDuration = 0.4f;
    public float timeBetweenMoves = 1f;
    public float runSpeed = 4.5f;
    /// <summary>
    /// Indexed by the player's transformation step, so the order matters; an empty list means the
    /// enemy never flees.
    /// </summary>
    public List<DistanceData> runawayDistanceData = new();
    public Transform? wayPointsContainer;
    public ParticleEffect? bloodFX;

    public bool died { get; private set; }
    /// <summary>Fleeing from the player.</summary>
    public bool Running => _running;

    [NonSerializedData] private Transform _transform = null!;
    [NonSerializedData] private PhysicsBody? _rigidbody;
    [NonSerializedData] private Animator? _animator;
    [NonSerializedData] private readonly List<Vector3> _wayPoints = new();
    [NonSerializedData] private Routine _moveRoutine;
    [NonSerializedData] private int _nextWayPointIndex;
    [NonSerializedData] private bool _running;
    [NonSerializedData] private GameFlowSubscription? _flow;
    [NonSerializedData] private WaitSeconds _pause = null!;
    /// <summary>The first patrol's body, made with the enemy at the level load rather than when play starts.</summary>
    [NonSerializedData] private IEnumerator? _firstPatrol;

    protected override void OnCreate()
    {
        _transform = Transform;
        _rigidbody = GetComponent<PhysicsBody>();
        _animator = SceneObject.GetComponentInChildren<Animator>(includeInactive: true);
        _pause = new WaitSeconds(timeBetweenMoves, realTime: false);
        _firstPatrol = Patrol();
        if (bloodFX != null) VantricTools.Core.Helpers.ObjectPooler.SetPoolSize(bloodFX, BloodEffectsReady);
        if (wayPointsContainer == null || wayPointsContainer.ChildCount < 2) return;
        for (int i = 0; i < wayPointsContainer.ChildCount; i++) _wayPoints.Add(wayPointsContainer.GetChild(i).Position);
        _transform.Position = _wayPoints[0];
        _transform.LookAt(_wayPoints[1], Vector3.UnitY);
        _nextWayPointIndex = 1;
    }

    protected override void OnFirstFrame()
    {
        _flow ??= new GameFlowSubscription(pPlay: Play);
        _flow.Subscribe();
    }

    public void Play()
    {
        if (_wayPoints.Count == 0) return;
        // An iterator that has run cannot be rewound, so the prepared one serves once and later
        // calls make their own.
        var patrol = _firstPatrol ?? Patrol();
        _firstPatrol = null;
        _moveRoutine = StartRoutine(patrol);
    }

    private IEnumerator Patrol()
    {
        var tweens = World.Tweens;
        _pause.Duration = timeBetweenMoves;
        while (true)
        {
            SetBool("Walking", true);
            var target = _wayPoints[_nextWayPointIndex];
            // Time follows distance to keep the pace even: 6 units at speed 2 take 3 seconds.
            float duration = Vector3.Distance(_transform.Position, target) / walkSpeed;
            var move = tweens.MoveTo(_transform, target, duration).SetEase(Ease.Linear);
            while (move.IsActive) yield return null;

            _nextWayPointIndex = (_nextWayPointIndex + 1) % _wayPoints.Count;
            var turn = tweens.LookAt(_transform, _wayPoints[_nextWayPointIndex], rotationDuration, Vector3.UnitY).SetEase(Ease.Linear);
            while (turn.IsActive) yield return null;

            SetBool("Walking", false);
            yield return _pause;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (_rigidbody != null)
        {
            // Clearing both drops any push from collisions, and brings the enemy to a halt once
            // Run is no longer called.
            _rigidbody.AngularVelocity = Vector3.Zero;
            _rigidbody.Velocity = Vector3.Zero;
        }
        CheckDistance();
        if (_running) Run();
    }

    private void CheckDistance()
    {
        var player = Player.instance;
        if (player == null || runawayDistanceData.Count == 0) return;
        float distance = Vector3.Distance(player.SceneObject.Transform.Position, _transform.Position);
        // Steps past the end use the last entry: with 3 entries, step 5 reads index 2.
        int step = Math.Clamp(player.transformationStep, 0, runawayDistanceData.Count - 1);
        float limit = runawayDistanceData[step].distanceFromPlayer;
        if (_running)
        {
            if (distance <= StopFleeingFactor * limit) return;
            _running = false;
            SetBool("Running", false);
        }
        else if (distance < limit)
        {
            _running = true;
            SetBool("Walking", false);
            SetBool("Running", true);
            // Both must end: a live tween would fight the velocity, and a live routine would go on
            // to its next turn.
            World.Tweens.Kill(_transform);
            _moveRoutine.Stop();
        }
    }

    private void Run()
    {
        var player = Player.instance;
        if (player == null) return;
        var away = _transform.Position - player.SceneObject.Transform.Position;
        away.Y = 0f;
        // With the player straight above or below no direction is left, so the old heading stays.
        if (away.LengthSquared() > 1e-8f) _transform.Rotation = Transform.LookRotation(away, Vector3.UnitY);
        if (_rigidbody != null) _rigidbody.Velocity = _transform.Forward * runSpeed;
    }

    /// <summary>Eaten: leaves blood in the level and removes the enemy. A second call does nothing.</summary>
    public void Die()
    {
        if (died) return;
        died = true;
        // Parented beside the enemy, not under it, so destroying the enemy leaves the blood.
        if (bloodFX != null) PooledEffects.Spawn(bloodFX, _transform.Parent, _transform.Position + Vector3.UnitY);
        SceneObject.Destroy();
    }

    protected override void OnDestroy()
    {
        _flow?.Unsubscribe();
        SceneObject.World?.Tweens.Kill(_transform, complete: true, withCallbacks: false);
        _moveRoutine.Stop();
    }

    private void SetBool(string name, bool value) => _animator?.SetBool(name, value);
}
