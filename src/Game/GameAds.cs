using Vantric.Engine;
using Vantric.Internal;
using VantricTools.TarvoManager;

namespace Game;

/// <summary>
/// The game's ad wiring: starts the ad component once the SDK is up, shows a paced interstitial when the player
/// leaves the level-complete screen, and grants the skip-a-level reward. Only built when an ad implementation is
/// in use, so a game without ads plays exactly as it would without this component.
/// </summary>
public sealed class GameAds : Behaviour
{
    public const string LEVEL_COMPLETE_PLACEMENT = "LevelComplete";
    public const string SKIP_LEVEL_PLACEMENT = "SkipLevel";

    private static GameAds? _instance;
    private Action? _reset;

    /// <summary>Whether the SDK started with an ad implementation, so the game should offer and show ads.</summary>
    public static bool AdsInUse => VantricInternal.IsLoaded && VantricInternal.Advertisement.Implementation != null;

    protected override void OnCreate()
    {
        _instance = this;
        _reset = ResetGame;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void OnFirstFrame() => Advertisement.Instance?.Initialize();

    /// <summary>The level-complete screen's NEXT: an interstitial when pacing allows, then the next level's title.</summary>
    public static void ContinueToNextLevel()
    {
        if (_instance is { } ads && Advertisement.Instance is { } advertisement)
            advertisement.ShowInterstitial(LEVEL_COMPLETE_PLACEMENT, ads._reset);
        else ResetGame();
    }

    /// <summary>The reward of the skip offer: the next level counts as passed, and play goes on after it.</summary>
    public static void OnSkipLevelRewarded(bool pRewarded)
    {
        if (!pRewarded) return;
        GameManager.instance?.SkipNextLevel();
        ResetGame();
    }

    private static void ResetGame() => GameManager.instance?.Reset();
}
