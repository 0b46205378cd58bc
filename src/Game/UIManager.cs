using System.Globalization;
using Vantric.Engine;
using Vantric.Engine.Tweening;
using Vantric.Engine.UI;

namespace Game;

/// <summary>
/// The game's screen overlay: one screen per game state, the level texts, the transformation gauge with the
/// icons of the current and next form, the boss gauge with its blinking call to tap, the black screen that
/// covers a level reload, and the red flash and pop-up effects. Its delayed calls run on real time.
/// </summary>
public sealed class UIManager : GameSingleton<UIManager>
{
    public const string LEVEL_FORMAT = "LEVEL {0}";
    public const string LEVEL_COMPLETE_FORMAT = "LEVEL {0} COMPLETED!";

    private const float GaugeDuration = 1f;
    private const float BlinkAlpha = 0.5f, BlinkDuration = 0.5f;
    private const float FadeDuration = 0.25f, BlackHold = 0.25f;
    private const float FlashAlpha = 0.5f, FlashDuration = 0.2f;
    private const float PopDuration = 0.25f;

    public SceneObject? titleScreen;
    public SceneObject? inGameScreen;
    public SceneObject? gameoverScreen;
    public SceneObject? levelCompleteScreen;
    public Canvas? inputCanvas;
    public Image? blackScreen;
    public Image? redScreen;
    public Text? currentLevelText;
    public SceneObject? transformationGauge;
    public Image? transformationGaugeFill;
    public SceneObject? bossBattleGauge;
    public Image? bossBattleGaugeFill;
    public Text? tapRapidlyText;
    public Image? currentTransformationImg;
    public Image? nextTransformationImg;
    public List<TranformationSprites> transformationSprites = new();
    public Text? levelCompleteText;

    [NonSerializedData] private readonly Stack<Request> _requests = new();
    [NonSerializedData] private GameFlowSubscription? _flow;

    protected override void OnCreate()
    {
        InitSingleton();
        _flow = new GameFlowSubscription(Title, Play, Gameover, LevelComplete, Reset);
    }

    protected override void OnFirstFrame()
    {
        _flow!.Subscribe();
        transformationGaugeFill!.FillAmount = 0f;
        UpdateTransformationSprites(0, 0f);
        bossBattleGauge!.SetActive(false);
    }

    protected override void OnDestroy()
    {
        _flow?.Unsubscribe();
        base.OnDestroy();
    }

    public void Title()
    {
        titleScreen!.SetActive(true);
        inGameScreen!.SetActive(true);
        inputCanvas!.Enabled = true;
        levelCompleteScreen!.SetActive(false);
        gameoverScreen!.SetActive(false);
        transformationGauge!.SetActive(false);
    }

    public void Play() => titleScreen!.SetActive(false);

    public void Gameover()
    {
        gameoverScreen!.SetActive(true);
        inGameScreen!.SetActive(false);
        inputCanvas!.Enabled = false;
    }

    public void LevelComplete()
    {
        levelCompleteScreen!.SetActive(true);
        inGameScreen!.SetActive(false);
        inputCanvas!.Enabled = false;
    }

    /// <summary>The gauge emptied and shown, the first form's icons, the boss gauge hidden; the blinking text keeps its alpha.</summary>
    public void Reset()
    {
        transformationGauge!.SetActive(true);
        World.Tweens.Kill(transformationGaugeFill!);
        transformationGaugeFill!.FillAmount = 0f;
        UpdateTransformationSprites(0, 0f);
        bossBattleGauge!.SetActive(false);
        World.Tweens.Kill(tapRapidlyText!);
    }

    public void SetLevel(int pLevel)
    {
        currentLevelText!.Content = string.Format(CultureInfo.InvariantCulture, LEVEL_FORMAT, pLevel);
        levelCompleteText!.Content = string.Format(CultureInfo.InvariantCulture, LEVEL_COMPLETE_FORMAT, pLevel);
    }

    /// <summary>
    /// After <paramref name="pDelay"/> seconds (now when 0) the gauge's running tweens stop and it glides to
    /// <paramref name="pFillAmount"/> over a second, or jumps there when <paramref name="pInstant"/>.
    /// </summary>
    public void UpdateTransformationGauge(float pFillAmount, float pDelay, bool pInstant)
    {
        var request = Rent();
        request.Value = pFillAmount;
        request.Flag = pInstant;
        if (pDelay != 0f) World.Tweens.DelayedCall(pDelay, static r => r.Hud.MoveGauge(r), request, realTime: true);
        else MoveGauge(request);
    }

    /// <summary>After <paramref name="pDelay"/> seconds (at the next tween update when 0) shows the icons of a form and of the next one.</summary>
    public void UpdateTransformationSprites(int pTranformationStep, float pDelay)
    {
        var request = Rent();
        request.Step = pTranformationStep;
        World.Tweens.DelayedCall(pDelay, static r => r.Hud.ShowSprites(r), request, realTime: true);
    }

    public void ShowTransformationGauge() => transformationGauge!.SetActive(true);

    /// <summary>Swaps the gauges, starts the call to tap pulsing from its current alpha, and takes the joystick away.</summary>
    public void ShowBossBattleGauge()
    {
        transformationGauge!.SetActive(false);
        bossBattleGauge!.SetActive(true);
        tapRapidlyText!.FadeTo(BlinkAlpha, BlinkDuration).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        inputCanvas!.Enabled = false;
    }

    public void UpdateBossBattleGauge(float pFill) => bossBattleGaugeFill!.FillAmount = pFill;

    /// <summary>
    /// 0.25 s to black, <paramref name="pCallback"/> when fully black, 0.25 s held, 0.25 s back, then the
    /// black screen is switched off. The fade back is scheduled before the callback runs, so a failing
    /// callback never leaves the screen black.
    /// </summary>
    public void FadeBlackScreen(Action? pCallback)
    {
        blackScreen!.Alpha = 0f;
        blackScreen.SceneObject.SetActive(true);
        var request = Rent();
        request.Callback = pCallback;
        blackScreen.FadeTo(1f, FadeDuration).OnComplete(static r => r.Hud.OnBlack(r), request);
    }

    public void FlashRedScreen()
    {
        redScreen!.Alpha = 0f;
        redScreen.SceneObject.SetActive(true);
        redScreen.FadeTo(FlashAlpha, FlashDuration).SetLoops(2, LoopType.Yoyo)
            .OnComplete(static image => image.SceneObject.SetActive(false), redScreen);
    }

    /// <summary>Pops an element in from scale 0, holds it <paramref name="pDisplayTime"/> seconds, pops it out and hides it; a second call restarts it.</summary>
    public void PopUpAnimation(Transform pTransform, float pDisplayTime)
    {
        // The hold's delayed call targets the element too, so a restart also cancels a pending pop-out.
        pTransform.KillTweens(complete: true, withCallbacks: false);
        pTransform.LocalScale = System.Numerics.Vector3.Zero;
        pTransform.SceneObject.SetActive(true);
        var request = Rent();
        request.Transform = pTransform;
        request.Value = pDisplayTime;
        pTransform.ScaleTo(1f, PopDuration).SetEase(Ease.OutBack)
            .OnComplete(static r => r.Hud.HoldPopUp(r), request);
    }

    private void MoveGauge(Request request)
    {
        var fill = transformationGaugeFill!;
        float amount = request.Value;
        bool instant = request.Flag;
        Return(request);
        World.Tweens.Kill(fill);
        if (instant) fill.FillAmount = amount;
        else fill.FillTo(amount, GaugeDuration);
    }

    private void ShowSprites(Request request)
    {
        int step = request.Step;
        Return(request);
        currentTransformationImg!.Sprite = transformationSprites[step].sprite;
        var next = nextTransformationImg!;
        if (step >= transformationSprites.Count - 1)
        {
            next.SceneObject.SetActive(false);
            return;
        }
        next.Sprite = transformationSprites[step + 1].sprite;
        next.SceneObject.SetActive(true);
    }

    private void OnBlack(Request request)
    {
        var callback = request.Callback;
        Return(request);
        World.Tweens.DelayedCall(BlackHold, static hud => hud.FadeBack(), this, realTime: true);
        callback?.Invoke();
    }

    private void FadeBack()
    {
        var screen = blackScreen!;
        screen.FadeTo(0f, FadeDuration).OnComplete(static image => image.SceneObject.SetActive(false), screen);
    }

    private void HoldPopUp(Request request)
    {
        var element = request.Transform!;
        float hold = request.Value;
        Return(request);
        World.Tweens.DelayedCall(hold, static e => PopOut(e), element, realTime: true).SetTarget(element);
    }

    private static void PopOut(Transform element) =>
        element.ScaleTo(0f, PopDuration).SetEase(Ease.InBack)
            .OnComplete(static e => e.SceneObject.SetActive(false), element);

    private Request Rent()
    {
        var request = _requests.Count > 0 ? _requests.Pop() : new Request();
        request.Hud = this;
        return request;
    }

    private void Return(Request request)
    {
        request.Transform = null;
        request.Callback = null;
        _requests.Push(request);
    }

    /// <summary>The arguments of a delayed step, pooled so the HUD's timed effects allocate nothing once warm.</summary>
    private sealed class Request
    {
        public UIManager Hud = null!;
        public float Value;
        public bool Flag;
        public int Step;
        public Transform? Transform;
        public Action? Callback;
    }
}
