using Engine;

namespace Game;

/// <summary>The game's screen overlay: state screens, level texts, gauges, black-screen fade. (Outline; filled in with the HUD.)</summary>
public sealed class UIManager : GameSingleton<UIManager>
{
    protected override void OnCreate() => InitSingleton();

    public void SetLevel(int pLevel) { }
    public void UpdateTransformationGauge(float pFillAmount, float pDelay, bool pInstant) { }
    public void UpdateTransformationSprites(int pTranformationStep, float pDelay) { }
    public void ShowTransformationGauge() { }
    public void ShowBossBattleGauge() { }
    public void UpdateBossBattleGauge(float pFill) { }
    public void FadeBlackScreen(Action? pCallback) => pCallback?.Invoke();
    public void FlashRedScreen() { }
    public void PopUpAnimation(Transform pTransform, float pDisplayTime) { }
}
