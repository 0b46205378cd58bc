namespace Vantric.Engine.UI;

/// <summary>
/// Settings for a whole subtree: its alpha multiplies the alpha of every element below (and of groups below),
/// <see cref="Interactable"/> false makes the controls below ignore input, <see cref="BlocksRaycasts"/> false
/// lets the pointer pass through the subtree. <see cref="IgnoreParentGroups"/> starts afresh from this group.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }
}
