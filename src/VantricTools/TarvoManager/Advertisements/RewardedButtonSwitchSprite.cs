using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;
using Vantric.Engine.Tweening;

namespace VantricTools.TarvoManager.Advertisements;

/// <summary>
/// A rewarded button that shows one picture while a video is available and another, spinning in steps, while
/// none is; an optional fill counts down the time the offer stays.
/// </summary>
public sealed class RewardedButtonSwitchSprite : RewardedButton
{
    public Button? button;
    public Image? image;
    public Sprite? spriteVideoAvailable, spriteVideoNotAvailable;
    public bool rotateVideoNotAvailable;
    public float rotateSpeed = 1;
    public int rotateStep = 8;
    public RotationDirections rotationDirection = RotationDirections.Right;
    [NonSerializedData] public Tween rotateTweener;
    public Image? imageProgression;
    public bool autoProgression;
    public float autoProgressionDuration = 3;
    [NonSerializedData] public Tween progressionTween;
    public bool showProgression;

    private Action<float>? m_setAngle, m_setFill;
    private float m_stepAngle = 45;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!showProgression) imageProgression?.SceneObject.SetActive(false);
        if (autoProgression) StartProgression(autoProgressionDuration);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        showProgression = false;
        progressionTween.Kill();
    }

    public void StartProgression(float _duration)
    {
        ShowProgression();
        if (imageProgression == null) return;
        imageProgression.FillAmount = 1;
        progressionTween.Kill();
        progressionTween = World.Tweens.Value(1, 0, _duration, m_setFill ??= SetFill).SetEase(Ease.Linear).SetTarget(this);
    }

    public void ShowProgression()
    {
        showProgression = true;
        imageProgression?.SceneObject.SetActive(true);
    }

    public override void OnRewardedVideoAvailable()
    {
        if (image != null) image.Sprite = spriteVideoAvailable;
        if (button != null) button.Interactable = true;
        rotateTweener.Kill();
        rotateTweener = default;
        if (image != null) image.Transform.LocalRotation = Quaternion.Identity;
    }

    public override void OnRewardedVideoNotAvailable()
    {
        if (image != null) image.Sprite = spriteVideoNotAvailable;
        if (button != null) button.Interactable = false;
        m_stepAngle = 360f / Math.Max(1, rotateStep);
        if (!rotateVideoNotAvailable || rotateTweener.IsActive) return;
        float turn = rotationDirection == RotationDirections.Right ? 360 : -360;
        rotateTweener = World.Tweens.Value(0, turn, rotateSpeed, m_setAngle ??= SetAngle)
            .SetEase(Ease.Linear).SetLoops(-1).SetTarget(this);
    }

    /// <summary>Turns the icon to whole steps only, so it jumps like a loading spinner (eight 45° steps by default).</summary>
    private void SetAngle(float _angle)
    {
        if (image == null) return;
        float stepped = MathF.Floor(_angle / m_stepAngle) * m_stepAngle;
        // Turning right on screen is clockwise, a negative turn about the screen's depth axis.
        image.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -stepped * MathF.PI / 180f);
    }

    private void SetFill(float _fill)
    {
        if (imageProgression != null) imageProgression.FillAmount = _fill;
    }
}
