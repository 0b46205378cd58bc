namespace Vantric.Engine.Raylib.UI.Internal;

/// <summary>
/// Places rectangles in an area row by row ("shelves"): each goes right of the last one on the shortest shelf that
/// holds it, or opens a new shelf below when none does. Space is never given back one rectangle at a time; <see cref="Reset"/> empties it all.
/// </summary>
internal sealed class ShelfPacker(int width, int height)
{
    private readonly List<Shelf> _shelves = new();
    private int _usedHeight;

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Finds room for a <paramref name="width"/> × <paramref name="height"/> rectangle; false when none is left.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        (x, y) = (0, 0);
        if (width <= 0 || height <= 0 || width > Width || height > Height) return false;
        int best = -1;
        for (int i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (shelf.Height >= height && Width - shelf.UsedWidth >= width && (best < 0 || shelf.Height < _shelves[best].Height)) best = i;
        }
        if (best >= 0)
        {
            var shelf = _shelves[best];
            (x, y) = (shelf.UsedWidth, shelf.Y);
            _shelves[best] = shelf with { UsedWidth = shelf.UsedWidth + width };
            return true;
        }
        if (Height - _usedHeight < height) return false;
        (x, y) = (0, _usedHeight);
        _shelves.Add(new Shelf(_usedHeight, height, width));
        _usedHeight += height;
        return true;
    }

    public void Reset()
    {
        _shelves.Clear();
        _usedHeight = 0;
    }

    private readonly record struct Shelf(int Y, int Height, int UsedWidth);
}
