namespace Vantric.TarvoSDK;

/// <summary>
/// The banner's height is configured in the pixels of a 1080 × 1920 phone. On another screen it is scaled as the
/// interface is (the whole reference stays on screen), so it keeps its share of a small window or a wide one.
/// </summary>
public static class BannerSize
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    /// <summary>Screen pixels per reference pixel on a screen of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static float Scale(int width, int height) => MathF.Min(width / ReferenceWidth, height / ReferenceHeight);

    /// <summary>The configured height <paramref name="referenceHeight"/> in the pixels of this screen.</summary>
    public static float OnScreen(float referenceHeight, int width, int height) =>
        width <= 0 || height <= 0 ? 0f : referenceHeight * Scale(width, height);
}
