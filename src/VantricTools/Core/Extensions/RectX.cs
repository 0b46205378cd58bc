using System.Numerics;
using Vantric.Engine;
using VantricTools.Core.Extensions.Internal;

namespace VantricTools.Core.Extensions;

public static class RectX
{
    /// <summary>The rectangle's position (its minimum corner) plus up to half its width and height either way.</summary>
    public static Vector2 GetRandomPosition(this Rect rect) =>
        new(rect.X + GlobalRandom.Range(-rect.Width / 2f, rect.Width / 2f), rect.Y + GlobalRandom.Range(-rect.Height / 2f, rect.Height / 2f));
}
