using Vantric.Engine;
using Vantric.Engine.UI;

namespace VantricTools.Menus;

/// <summary>
/// The animated child of a menu: transitions move its rectangle, fade its canvas group and scale its transform.
/// Without designer values it answers its own rectangle and the canvas group on its object.
/// </summary>
public sealed class Body : Behaviour
{
    public RectTransform? rectTransform;
    public CanvasGroup? canvasGroup;
    public RectTransform? content;

    /// <summary>The rectangle that Move and MoveAndFade transitions move; its size is the unit of their positions.</summary>
    public new RectTransform RectTransform => rectTransform ??= base.RectTransform;

    /// <summary>Where the menu's content goes: its safe area when it has one, else the body itself.</summary>
    public RectTransform Content => content ?? RectTransform;

    /// <summary>The group whose alpha Fade, Pop and MoveAndFade transitions change.</summary>
    public CanvasGroup CanvasGroup => canvasGroup ??= GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
}
