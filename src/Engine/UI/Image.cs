namespace Vantric.Engine.UI;

/// <summary>
/// A sprite (or a plain rectangle) in the element's rectangle, tinted by <see cref="Graphic.Color"/>.
/// <see cref="ImageType.Filled"/> shows only <see cref="FillAmount"/> of it, growing horizontally, vertically
/// or as a radial sweep from <see cref="FillOrigin"/>. <see cref="PreserveAspect"/> fits the sprite inside
/// the rectangle without stretching it.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    /// <summary>When set, drawn stretched over the rectangle instead of the sprite, tinted by the colour.</summary>
    public Texture? Texture { get; set; }
    public bool PreserveAspect { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;
    /// <summary>Radial fills sweep clockwise unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }

    internal override void Populate(UiDrawList list, UiSystem ui, Rect screenRect, Color color, float scale)
    {
        var rect = PreserveAspect && Sprite != null ? Fit(screenRect, Sprite.AspectRatio) : screenRect;
        if (Type == ImageType.Filled && _fillAmount <= 0f) return;
        ref var c = ref list.AddSprite(rect, Sprite, color);
        c.Texture = Texture;
        if (Type != ImageType.Filled || _fillAmount >= 1f) return;
        c.FillAmount = _fillAmount;
        c.FillOrigin = FillOrigin;
        c.Clockwise = FillClockwise;
        if (FillMethod == FillMethod.Radial360) c.Radial = true;
        else c.Clip = FillClip(rect);
    }

    private Rect FillClip(Rect r)
    {
        if (FillMethod == FillMethod.Horizontal)
        {
            float w = r.Width * _fillAmount;
            return FillOrigin == FillOrigin.Right ? new Rect(r.XMax - w, r.Y, w, r.Height) : new Rect(r.X, r.Y, w, r.Height);
        }
        float h = r.Height * _fillAmount;
        return FillOrigin == FillOrigin.Top ? new Rect(r.X, r.YMax - h, r.Width, h) : new Rect(r.X, r.Y, r.Width, h);
    }

    /// <summary>The largest rectangle of the given aspect centred in <paramref name="r"/>.</summary>
    internal static Rect Fit(Rect r, float aspect)
    {
        if (r.Height <= 0) return r;
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) / 2, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) / 2, r.Width, h);
    }
}
