using System.Numerics;
using Vantric.Engine;

namespace Vantric.Internal.CrossPromo;

/// <summary>
/// The internal cross-promotion component. No cross-promotion network stands behind it: every operation does
/// nothing (callbacks are not called), the consent value is true, and the country check says so in the log.
/// </summary>
public sealed class CrossPromotion : Behaviour
{
    public void Initialize(Action? onDone) { }
    public void ShowInterstitial(Action? onInterstitialClosed) { }
    public void ShowGdpr(Action? onGdprClosed) { }
    public bool GetGdprValue() => true;

    public bool CheckGdprCountry()
    {
        World.Log.Info("Cross Promo sdk is not imported, will return default value: true");
        return true;
    }

    public void RequestSquare() { }
    public void ShowSquare(Vector2 position, Vector2 scale, float rotation) { }
    public void HideSquare() { }
}
