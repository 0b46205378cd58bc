/*
 * Each setter rewrites one axis of OffsetMin or OffsetMax and keeps the other, so the four work in
 * any order.
 */
using System.Numerics;
using Vantric.Engine;

namespace VantricTools.Core.Extensions;

/// <summary>Insets of a stretched rectangle from each side of its anchors.</summary>
public static class RectLayoutX
{
    public static void SetLeft(this RectTransform rt, float left) => rt.OffsetMin = new Vector2(left, rt.OffsetMin.Y);
    public static void SetBottom(this RectTransform rt, float bottom) => rt.OffsetMin = new Vector2(rt.OffsetMin.X, bottom);
    /// <summary>
    /// The inset is stored negated: a right of 10 sets OffsetMax.X to -10.
    /// </summary>
    public static void SetRight(this RectTransform rt, float right) => rt.OffsetMax = new Vector2(-right, rt.OffsetMax.Y);
    /// <summary>
    /// Negated too, on Y.
    /// </summary>
    public static void SetTop(this RectTransform rt, float top) => rt.OffsetMax = new Vector2(rt.OffsetMax.X, -top);
}
