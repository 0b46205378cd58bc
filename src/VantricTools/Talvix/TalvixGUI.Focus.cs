using System.Numerics;
using Vantric.Engine;

namespace VantricTools.Talvix;

// Pinning one widget over the game, and the console's scale.
public sealed partial class TalvixGUI
{
    /// <summary>The pinned widget's rectangle, or null.</summary>
    public RectTransform? focused;
    /// <summary>The pinned widget's parent, width and sibling position before it was pinned.</summary>
    public Transform? parent;
    public float width;
    public int index;

    /// <summary>True while a widget is pinned.</summary>
    public bool Focusing() => focused.IsAlive();

    /// <summary>Moves a widget out of its panel to the lower middle of the screen and hides the window; ignored while another is pinned.</summary>
    public void Focus(RectTransform rect)
    {
        if (Focusing() || self == null) return;
        focused = rect;
        index = rect.GetSiblingIndex();
        parent = rect.Parent;
        rect.SetParent(self, worldPositionStays: true);
        var screen = World.Screen;
        rect.Position = new Vector3(screen.Width / 2, screen.Height / 4, 0f);
        width = rect.Rect.Width;
        rect.SetSizeWithCurrentAnchors(0, screen.Width / 2);
        Hide();
    }

    /// <summary>Puts the pinned widget back in its place and shows the window again, with freshly built panels.</summary>
    public void UnFocus()
    {
        if (focused != null && parent.IsAlive())
        {
            focused.SetParent(parent, worldPositionStays: false);
            focused.SetSiblingIndex(index);
            focused.LocalPosition = Vector3.Zero;
            focused.SetSizeWithCurrentAnchors(0, width);
        }
        parent = null;
        focused = null;
        Show();
    }

    /// <summary>Scales every text and panel cell of the console.</summary>
    public void Resize(float size)
    {
        settings.size = size;
        foreach (var panel in minions) panel.Style(settings);
        foreach (var line in logs) line.FontSize = settings.HeaderSize;
    }
}
