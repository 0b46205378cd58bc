using Vantric.Engine;
using Vantric.Engine.UI;

namespace Vantric.Internal.DebugAds;

/// <summary>
/// The debug overlay's close button: usable once <see cref="HideTimer"/> seconds of game time have passed;
/// until then its fill image shows the elapsed share.
/// </summary>
public sealed class HideButton : Behaviour
{
    public float HideTimer;
    public Image? HideImage;
    [SerializeField] private Button? _hideButton;
    private float _initialTimer;
    public Action? OnHideButtonClicked;

    /// <summary>Whether a click now closes the overlay.</summary>
    public bool IsUsable => _hideButton != null && _hideButton.Interactable && _initialTimer >= HideTimer;

    protected override void OnCreate()
    {
        _hideButton ??= GetComponent<Button>() ?? SceneObject.GetComponentInChildren<Button>(includeInactive: true);
        HideImage ??= FindFillImage();
        if (HideImage != null) HideImage.FillAmount = 0f;
        _hideButton?.onClick.AddListener(HideButtonClicked);
    }

    protected override void OnFrame()
    {
        if (_hideButton != null) _hideButton.Interactable = _initialTimer >= HideTimer;
        if (_initialTimer >= HideTimer) return;
        _initialTimer += Time.DeltaTime;
        if (HideImage != null) HideImage.FillAmount = HideTimer > 0 ? _initialTimer / HideTimer : 1f;
    }

    internal void Bind(Button button) => _hideButton = button;

    public void HideButtonClicked() => OnHideButtonClicked?.Invoke();

    private Image? FindFillImage()
    {
        var images = SceneObject.GetComponentsInChildren<Image>(includeInactive: true);
        foreach (var image in images)
            if (image.Type == ImageType.Filled) return image;
        return images.Count > 0 ? images[0] : null;
    }
}
