/*
 * Runs a yes/no prompt whose "no" answer fades in late. Each enabling hides the "no" group, makes
 * it unusable and starts one delayed fade, whose completion makes the group usable again;
 * disabling cancels that fade. The click methods only pass the scene's button calls on to the
 * three events.
 */
using Vantric.Engine;
using Vantric.Engine.UI;

namespace VantricTools.TarvoManager.Advertisements;

/// <summary>
/// A yes/no offer: "yes" is a rewarded button wired in the scene, "no" appears and becomes usable only after
/// <see cref="noButtonDelay"/> seconds of real time, so a paused game cannot skip the wait.
/// </summary>
public sealed class ButtonYesNoRewarded : Behaviour
{
    public const float NoButtonFadeDuration = 0.25f;

    public CanvasGroup? noButtonCanvasGroup;
    public float noButtonDelay = 1;
    [NonSerializedData] public readonly UiEvent OnNo = new();
    [NonSerializedData] public readonly UiEvent OnYesBeforeRewarded = new();
    [NonSerializedData] public readonly ClickAfterRewardedEvent OnYesAfterRewarded = new();

    /// <summary>
    /// Cached on first use, so later enablings reuse the same delegates.
    /// </summary>
    private Func<float>? m_getAlpha;
    private Action<float>? m_setAlpha;
    private Action? m_enableNo;

    protected override void OnEnable()
    {
        if (noButtonCanvasGroup == null) return;
        // The group is the tween's target, so this drops any earlier fade before a new one starts.
        World.Tweens.Kill(noButtonCanvasGroup);
        SetNoButtonUsable(false);
        noButtonCanvasGroup.Alpha = 0;
        // With the default delay of 1 s and the 0.25 s fade, "no" accepts clicks about 1.25 s
        // after enabling.
        World.Tweens.To(m_getAlpha ??= GetAlpha, m_setAlpha ??= SetAlpha, 1, NoButtonFadeDuration)
            .SetDelay(noButtonDelay).SetUpdate(realTime: true).SetTarget(noButtonCanvasGroup)
            .OnComplete(m_enableNo ??= EnableNo);
    }

    protected override void OnDisable()
    {
        // A fade left running would still complete and make "no" usable while this object is
        // disabled.
        if (noButtonCanvasGroup != null && noButtonCanvasGroup.SceneObject.World != null) World.Tweens.Kill(noButtonCanvasGroup);
    }

    public void OnClickNo() => OnNo.Invoke();
    public void OnClickYesBeforeRewarded() => OnYesBeforeRewarded.Invoke();
    public void OnClickYesAfterRewarded(bool _value) => OnYesAfterRewarded.Invoke(_value);

    private void EnableNo() => SetNoButtonUsable(true);

    private void SetNoButtonUsable(bool _usable)
    {
        noButtonCanvasGroup!.Interactable = _usable;
        noButtonCanvasGroup.BlocksRaycasts = _usable;
    }

    private float GetAlpha() => noButtonCanvasGroup!.Alpha;
    private void SetAlpha(float _alpha) => noButtonCanvasGroup!.Alpha = _alpha;
}
