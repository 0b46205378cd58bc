using System.Numerics;

namespace Vantric.Engine.UI;

/// <summary>
/// Base of the groups that place their active children (those without <see cref="LayoutElement.IgnoreLayout"/>).
/// Children are anchored to the group's top-left corner and placed from there; the group runs in every
/// layout pass and only writes values that changed.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    [NonSerializedData] private protected readonly List<RectTransform> Items = new();

    public Padding Padding { get; set; }
    public TextAlignment ChildAlignment { get; set; } = TextAlignment.UpperLeft;

    /// <summary>The size the children need, padding included, in canvas units.</summary>
    public Vector2 PreferredSize()
    {
        CollectItems();
        return Measure();
    }

    internal void Arrange()
    {
        CollectItems();
        if (Items.Count > 0) Place();
    }

    private protected abstract Vector2 Measure();
    private protected abstract void Place();

    private void CollectItems()
    {
        Items.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i) is RectTransform child && child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<LayoutElement>() is not { IgnoreLayout: true })
                Items.Add(child);
    }

    /// <summary>The size a child asks for: its layout element's preferred width and height where set, else its current size.</summary>
    private protected static Vector2 PreferredOf(RectTransform child)
    {
        var size = child.Rect.Size;
        if (child.SceneObject.GetComponent<LayoutElement>() is { } element)
        {
            if (element.PreferredWidth >= 0) size.X = element.PreferredWidth;
            if (element.PreferredHeight >= 0) size.Y = element.PreferredHeight;
        }
        return size;
    }

    /// <summary>Puts a child's top-left corner at (x, y) below the group's top-left corner, with the given size.</summary>
    private protected void SetChild(RectTransform child, float x, float y, float width, float height)
    {
        var corner = new Vector2(0, 1);
        child.AnchorMin = corner;
        child.AnchorMax = corner;
        child.SizeDelta = new Vector2(width, height);
        var pivot = child.Pivot;
        child.AnchoredPosition = new Vector2(x + pivot.X * width, -(y + (1 - pivot.Y) * height));
    }

    private protected float AlignX => (int)ChildAlignment % 3 * 0.5f;
    private protected float AlignY => (int)ChildAlignment / 3 * 0.5f;
}
