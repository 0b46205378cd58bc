/*
 * Enabling this component publishes a CrossPromotion in the static VantricInternal.CrossPromo, and
 * every public call reads that slot afresh, so calls made while it is empty do nothing or return a
 * default.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Internal;
using Vantric.Internal.CrossPromo;

namespace Vantric.TarvoSDK;

/// <summary>Cross-promotion and consent, forwarded to the internal cross-promotion component (which has no network behind it).</summary>
public sealed class CrossPromoManager : Behaviour
{
    public static readonly Vector2 DefaultSquarePosition = new(400, 600);

    /// <summary>
    /// Reuses a CrossPromotion already on this object, so enabling again does not stack a second
    /// one.
    /// </summary>
    protected override void OnEnable() =>
        VantricInternal.CrossPromo = GetComponent<CrossPromotion>() ?? AddComponent<CrossPromotion>();

    private static CrossPromotion? Internal => VantricInternal.CrossPromo;

    /// <summary>
    /// With the slot empty the callback is dropped, not invoked; the interstitial and GDPR calls
    /// behave alike.
    /// </summary>
    public void Initialize(Action? onDone) => Internal?.Initialize(onDone);
    public void ShowInterstitial(Action? onInterstitialClosed) => Internal?.ShowInterstitial(onInterstitialClosed);
    public void ShowGdpr(Action? onGdprClosed) => Internal?.ShowGdpr(onGdprClosed);
    /// <summary>
    /// Without a component the answer is true, as for the country check.
    /// </summary>
    public bool GetGdprValue() => Internal?.GetGdprValue() ?? true;
    public bool CheckGdprCountry() => Internal?.CheckGdprCountry() ?? true;
    public void RequestSquare() => Internal?.RequestSquare();
    /// <summary>
    /// Overloads fill in defaults one at a time: position (400, 600), scale (1, 1), rotation 0,
    /// ending in the three-argument form.
    /// </summary>
    public void ShowSquare() => ShowSquare(DefaultSquarePosition);
    public void ShowSquare(float x, float y) => ShowSquare(new Vector2(x, y));
    public void ShowSquare(Vector2 position) => ShowSquare(position, Vector2.One);
    public void ShowSquare(Vector2 position, Vector2 scale) => ShowSquare(position, scale, 0f);
    public void ShowSquare(Vector2 position, Vector2 scale, float rotation) => Internal?.ShowSquare(position, scale, rotation);
    public void HideSquare() => Internal?.HideSquare();
}
