using System.Globalization;
using Vantric.Engine;
using Vantric.Engine.UI;

namespace Vantric.Internal.DebugAds;

/// <summary>
/// The full-screen stand-in for an ad: a text, a close button that becomes usable after the timer (the ad was
/// watched: true) and a fail control (the ad failed: false). The result is raised once, through
/// <see cref="OnInterstitialClosed"/>.
/// </summary>
public sealed class DebugInterstitial : Behaviour
{
    public const int SortingOrder = 10;
    private const string InterstitialText = "This is an interstitial debug UI for Editor Preview Purpose\n Hide Timer : {0}s";
    private const string RewardedVideoText = "This is a rewarded video debug UI for Editor Preview Purpose \n Hide Timer : {0}s";

    [SerializeField] private HideButton? _hideButton;
    [SerializeField] private Text? _interstitialText;
    [SerializeField] private Button? _failButton;
    private bool _closed;

    public Action<bool>? OnInterstitialClosed;

    public HideButton? HideButton => _hideButton;
    public Button? FailButton => _failButton;
    public Text? InterstitialTextElement => _interstitialText;
    public InterstitialDebugType Type { get; private set; }

    public void Initialize(float timer, InterstitialDebugType interstitialDebugType)
    {
        Type = interstitialDebugType;
        if (GetComponent<Canvas>() is { } canvas) canvas.SortingOrder = SortingOrder;
        _hideButton ??= SceneObject.GetComponentInChildren<HideButton>(includeInactive: true);
        _interstitialText ??= SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        if (_hideButton != null)
        {
            _hideButton.OnHideButtonClicked = CloseInterstitial;
            _hideButton.HideTimer = timer;
        }
        _failButton?.onClick.AddListener(MarkInterstitialAsFail);
        var format = interstitialDebugType == InterstitialDebugType.Interstitial ? InterstitialText : RewardedVideoText;
        if (_interstitialText != null) _interstitialText.Content = string.Format(CultureInfo.InvariantCulture, format, timer);
    }

    internal void Bind(HideButton hideButton, Text text, Button failButton) =>
        (_hideButton, _interstitialText, _failButton) = (hideButton, text, failButton);

    public void CloseInterstitial() => Close(true);

    public void MarkInterstitialAsFail() => Close(false);

    // A second click in the frame the overlay closes must not report the ad twice.
    private void Close(bool result)
    {
        if (_closed) return;
        _closed = true;
        OnInterstitialClosed?.Invoke(result);
    }
}
