using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Tweening;

namespace Game;

/// <summary>
/// The game camera rig. The rig (this object) follows the player at the offset it had on the first frame;
/// <see cref="mainCam"/> sits inside the rig, and its local pose carries the framing: the base view (the
/// rig's own pose), the intro and boss views, and the per-form offsets, each reached by a short eased move.
/// </summary>
public sealed class CustomCamera : GameSingleton<CustomCamera>
{
    public enum CamStates { normal = 0, intro = 1, boss = 2 }

    private const float ViewMoveDuration = 1f;
    private const float ResetFovDuration = 0.75f;
    private const float ShakeRandomness = 90f;
    private const float FollowRate = 5f;

    public Camera? mainCam;
    public Transform? introCamTransform;
    public Transform? bossBattleCamTransform;
    /// <summary>How far back down the level the follow aims behind the player, in metres (the framing sets it).</summary>
    [NonSerializedData] public float lookBack;

    private Transform _transform = null!;
    private Transform _camTranform = null!;
    private Vector3 _basePos;
    private Quaternion _baseRot;
    private float _baseFov;
    private Transform? _target;
    private Vector3 _offset;
    private CamStates _camState;

    [NonSerializedData] private Action? _restoreRotation;
    [NonSerializedData] private GameFlowSubscription? _flow;

    /// <summary>The registered camera; when none is registered, the first one in the loaded scenes, which is then registered.</summary>
    public static new CustomCamera? instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance;
            _instance = World.Current?.Scenes.FindFirst<CustomCamera>();
            return _instance;
        }
    }

    public CamStates camState => _camState;

    /// <summary>The rig's position less the player's, which the follow keeps.</summary>
    public Vector3 followOffset => _offset;

    protected override void OnCreate()
    {
        InitSingleton();
        _transform = Transform;
        _camTranform = mainCam!.Transform;
        _basePos = _transform.Position;
        _baseRot = _transform.Rotation;
        _baseFov = mainCam.fieldOfView;
        _camState = CamStates.normal;
        _restoreRotation = RestoreRotation;
        _flow = new GameFlowSubscription(pReset: Reset);
    }

    protected override void OnFirstFrame()
    {
        _flow!.Subscribe();
        _target = Player.instance?.SceneObject.Transform;
        if (_target != null) _offset = _transform.Position - _target.Position;
    }

    protected override void OnPhysicsStep()
    {
        if (_target == null || !_target.SceneObject.IsAlive()) return;
        float t = Math.Clamp(World.Time.FixedDeltaTime * FollowRate, 0f, 1f);
        var position = _transform.Position;
        var goal = _target.Position + _offset - new Vector3(0, 0, lookBack);
        _transform.Position = position + (goal - position) * t;
    }

    protected override void OnDestroy()
    {
        _flow?.Unsubscribe();
        base.OnDestroy();
    }

    public void BaseCamView() => MoveView(CamStates.normal, Vector3.Zero, Quaternion.Identity);

    public void IntroCamView() => MoveView(CamStates.intro, introCamTransform!.LocalPosition, introCamTransform.LocalRotation);

    public void BossBattleCamView() => MoveView(CamStates.boss, bossBattleCamTransform!.LocalPosition, bossBattleCamTransform.LocalRotation);

    public void OffsetCam(Vector3 pOffset) => _camTranform.LocalMoveTo(pOffset, ViewMoveDuration).SetEase(Ease.InOutSine);

    /// <summary>A rotation shake; a view move still running jumps to its end first. A loop count of 0 plays once.</summary>
    public void Shake(float pDuration, Vector3 pStrength, int pVibrato, bool pFadeOut, int pLoop)
    {
        FinishCameraTweens();
        _camTranform.ShakeRotation(pDuration, pStrength, pVibrato, ShakeRandomness, pFadeOut)
            .SetLoops(pLoop == 0 ? 1 : pLoop)
            .OnComplete(_restoreRotation!);
    }

    /// <summary>Field-of-view tween with a slight overshoot; it replaces a field-of-view tween still running.</summary>
    public void ChangeFOV(float pFov, float pDuration)
    {
        World.Tweens.Kill(mainCam!);
        mainCam!.FovTo(pFov, pDuration).SetEase(Ease.OutBack);
    }

    public void ResetFOV() => ChangeFOV(_baseFov, ResetFovDuration);

    public void ChangeBackgroundColor(Color pColor) => mainCam!.backgroundColor = pColor;

    public void ChangeFogColor(Color pColor) => World.RenderSettings.FogColor = pColor;

    /// <summary>Takes the rig's current pose as its base, and its distance to the player as the follow offset.</summary>
    public void UpdateCam()
    {
        _basePos = _transform.Position;
        _baseRot = _transform.Rotation;
        if (_target != null) _offset = _basePos - _target.Position;
    }

    /// <summary>Back to the stored rig pose with the camera at the rig's centre; the view state and the offset stay.</summary>
    public void Reset()
    {
        FinishCameraTweens();
        _transform.SetPositionAndRotation(_basePos, _baseRot);
        _camTranform.LocalPosition = Vector3.Zero;
        _camTranform.LocalRotation = Quaternion.Identity;
    }

    private void MoveView(CamStates state, Vector3 position, Quaternion rotation)
    {
        _camState = state;
        _camTranform.LocalMoveTo(position, ViewMoveDuration).SetEase(Ease.InOutSine);
        _camTranform.LocalRotateTo(rotation, ViewMoveDuration).SetEase(Ease.InOutSine);
    }

    private void FinishCameraTweens()
    {
        _camTranform.KillTweens(complete: true, withCallbacks: false);
    }

    private void RestoreRotation() => _camTranform.LocalRotation = _camState switch
    {
        CamStates.intro => introCamTransform!.LocalRotation,
        CamStates.boss => bossBattleCamTransform!.LocalRotation,
        _ => Quaternion.Identity,
    };
}
