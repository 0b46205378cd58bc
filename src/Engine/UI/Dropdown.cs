/*
 * Holds a selected index into a list of strings and builds the pop-up for choosing one on demand.
 * A click toggles between Show, which creates a fresh object tree under the root canvas, and Hide,
 * which destroys it, so nothing of the list is kept between openings. Each item's button leads
 * through Choose to the Value setter and then to Hide. Value and SetValueWithoutNotify share Set,
 * which clamps the index and refreshes the caption before listeners hear of it.
 */
using System.Numerics;

namespace Vantric.Engine.UI;

/// <summary>
/// A choice among <see cref="Options"/>. A click opens the list over everything else (its own canvas at
/// sorting order 30000, behind it a transparent cover that closes it); choosing an item sets <see cref="Value"/>,
/// shows its text in <see cref="CaptionText"/> and raises <see cref="onValueChanged"/> when it changed.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    public const int ListSortingOrder = 30000;
    private int _value;
    /// <summary>
    /// Null while closed. It can also point to an object destroyed along with the canvas above it,
    /// which is why IsExpanded and Hide check IsDestroyed.
    /// </summary>
    [NonSerializedData] private SceneObject? _list;

    [NonSerializedData] public readonly UiEvent<int> onValueChanged = new();

    public List<string> Options { get; set; } = new();
    public Text? CaptionText { get; set; }
    /// <summary>Height of one item in canvas units; 0 uses the dropdown's own height.</summary>
    public float ItemHeight { get; set; }
    public Color ListColor { get; set; } = new(0.16f, 0.14f, 0.26f, 0.97f);
    public Color ItemTextColor { get; set; } = Color.White;
    public float ItemFontSize { get; set; } = 40f;

    public int Value { get => _value; set => Set(value, notify: true); }
    public bool IsExpanded => _list is { IsDestroyed: false, ActiveSelf: true };

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    public void AddOptions(IEnumerable<string> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        // The index returns to 0 without raising onValueChanged, even if another option was
        // selected.
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>
    /// Must be called after editing Options directly, since the list does not report its changes;
    /// an index outside the options shows an empty caption.
    /// </summary>
    public void RefreshShownValue()
    {
        if (CaptionText != null) CaptionText.Content = _value >= 0 && _value < Options.Count ? Options[_value] : "";
    }

    protected override void OnEnable() => RefreshShownValue();

    protected override void OnDisable()
    {
        base.OnDisable();
        // The list hangs under the root canvas, not under this object, so it would stay open if
        // not closed here.
        Hide();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    private void Set(int value, bool notify)
    {
        // Clamping uses the options present now: with none, any value becomes 0, so options must
        // be added before a value is selected.
        value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        bool changed = value != _value;
        _value = value;
        RefreshShownValue();
        if (changed && notify) onValueChanged.Invoke(value);
    }

    /// <summary>Opens the list of options.</summary>
    public void Show()
    {
        if (IsExpanded || Options.Count == 0) return;
        var root = GetComponent<Canvas>()?.RootCanvas ?? SceneObject.GetComponentInParent<Canvas>()?.RootCanvas;
        if (root == null) return;
        // World rectangles are in screen pixels; dividing by this scale gives the canvas units
        // that sizes and positions below use.
        float scale = root.ScaleFactor > 0 ? root.ScaleFactor : 1f;
        var canvasRect = root.RectTransform.WorldRect;
        var own = RectTransform.WorldRect;

        _list = new SceneObject("Dropdown List", root.Transform, rectTransform: true);
        ((RectTransform)_list.Transform).Stretch();
        // The list must already be under the root: only with a canvas above it does setting
        // SortingOrder also turn on OverrideSorting.
        _list.AddComponent<Canvas>().SortingOrder = ListSortingOrder;

        // Created before the panel, so as the earlier sibling it lies behind the items and gets
        // only the clicks that miss them.
        var cover = UiFactory.CreateImage("Cover", _list.Transform, null, Color.Clear);
        cover.RectTransform.Stretch();
        cover.AddComponent<Button>().onClick.AddListener(Hide);

        float itemHeight = ItemHeight > 0 ? ItemHeight : own.Height / scale;
        float width = own.Width / scale, height = itemHeight * Options.Count;
        var panel = UiFactory.CreateImage("Panel", _list.Transform, SpriteLibrary.Rounded, ListColor);
        var rect = panel.RectTransform;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        float left = (own.X - canvasRect.X) / scale, below = (own.Y - canvasRect.Y) / scale;
        // Opens upward when the space under the dropdown is too small: with its lower edge at 100
        // and three items of 40, 100 - 120 is negative, so the panel's bottom sits on the
        // dropdown's top edge instead.
        bool upward = below - height < 0;
        rect.Pivot = upward ? Vector2.Zero : new Vector2(0, 1);
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(left, upward ? below + own.Height / scale : below);

        for (int i = 0; i < Options.Count; i++) AddItem(panel.Transform, i, itemHeight);
    }

    private void AddItem(Transform panel, int index, float itemHeight)
    {
        var item = UiFactory.CreateImage("Item " + index, panel, SpriteLibrary.Rounded, index == _value ? new Color(1, 1, 1, 0.18f) : Color.Clear);
        var rect = item.RectTransform;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        // The anchors span the panel's width, so -16 leaves 8 units on each side. With an item
        // height of 60, item 1 runs from 64 to 116 below the panel's top, 4 units inside its slot
        // at both ends.
        rect.SizeDelta = new Vector2(-16, itemHeight - 8);
        rect.AnchoredPosition = new Vector2(0, -index * itemHeight - 4);
        var label = UiFactory.CreateText("Label", item.Transform, Options[index], ItemFontSize, ItemTextColor, TextAlignment.MiddleLeft);
        label.RectTransform.Stretch(new Vector2(24, 0), Vector2.Zero);
        label.RaycastTarget = false;
        item.AddComponent<Button>().onClick.AddListener(() => Choose(index));
    }

    private void Choose(int index)
    {
        // Listeners run while the list is still open. The index dates from the opening; if options
        // were removed since, Set clamps it.
        Value = index;
        Hide();
    }

    /// <summary>Closes the list, if open.</summary>
    public void Hide()
    {
        if (_list == null) return;
        if (!_list.IsDestroyed)
        {
            _list.SetActive(false);
            _list.Destroy();
        }
        _list = null;
    }
}
