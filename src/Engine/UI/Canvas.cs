using System.Numerics;

namespace Vantric.Engine.UI;

/// <summary>
/// A screen-space overlay: the root of an interface tree, drawn over the 3D scene. A canvas with no canvas
/// above it fills the screen (its world units are screen pixels divided by <see cref="ScaleFactor"/>, which a
/// <see cref="CanvasScaler"/> on the same object sets). Canvases draw back to front by <see cref="SortingOrder"/>,
/// then in the order they were enabled; inside one, later siblings draw on top. A disabled canvas neither
/// draws nor takes pointer hits. A canvas inside another one is part of it, unless <see cref="OverrideSorting"/>
/// makes it draw and take hits at its own sorting order.
/// </summary>
public sealed class Canvas : Behaviour
{
    private int _sortingOrder;
    private bool _overrideSorting;

    /// <summary>Setting it on a canvas inside another one also turns on <see cref="OverrideSorting"/>.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set { _sortingOrder = value; if (ParentCanvas != null) _overrideSorting = true; }
    }

    public bool OverrideSorting { get => _overrideSorting; set => _overrideSorting = value; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>The nearest canvas above this one, or none for a root canvas.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { } canvas) return canvas;
            return null;
        }
    }

    public bool IsRootCanvas => ParentCanvas == null;

    /// <summary>The root canvas of this tree (itself for a root canvas).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var canvas = this;
            while (canvas.ParentCanvas is { } parent) canvas = parent;
            return canvas;
        }
    }

    /// <summary>Whether pointer hits reach its elements: enabled, with no disabled <see cref="GraphicRaycaster"/>.</summary>
    public bool TakesRaycasts => GetComponent<GraphicRaycaster>() is not { Enabled: false };

    protected override void OnEnable() => SceneObject.World?.Ui.Register(this);
    protected override void OnDisable() => SceneObject.World?.Ui.Unregister(this);

    /// <summary>A root canvas covers the screen: size in canvas units, scaled to pixels, pivot at the screen's centre.</summary>
    internal void FitScreen(int width, int height)
    {
        var rect = RectTransform;
        float scale = GetComponent<CanvasScaler>()?.ScaleFor(width, height) ?? ScaleFactor;
        ScaleFactor = scale;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(width / scale, height / scale);
        var wantedScale = new Vector3(scale, scale, 1f);
        if (rect.LocalScale != wantedScale) rect.LocalScale = wantedScale;
        var centre = new Vector3(width / 2f, height / 2f, 0f);
        if (rect.Position != centre) rect.Position = centre;
    }
}
