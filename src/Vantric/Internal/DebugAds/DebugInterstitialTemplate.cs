/*
 * Builds the template object for the full-screen debug ad in code: a canvas, a backdrop and a card
 * holding title, message, close button and fail button. HideControl makes the close button with
 * its timer fill and returns the HideButton component. Build finally binds that component, the
 * message text and the fail button to DebugInterstitial, whose Initialize later supplies the
 * timer, the wording and the click handlers.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;

namespace Vantric.Internal.DebugAds;

/// <summary>The overlay template of the debug ads: a dimmed screen, a card with the text, the timed close button and a fail control.</summary>
internal static class DebugInterstitialTemplate
{
    private static readonly Color Backdrop = new(0.05f, 0.03f, 0.12f, 0.93f);
    private static readonly Color Card = new(0.22f, 0.15f, 0.4f);
    private static readonly Color Close = new(0.3f, 0.75f, 0.45f);
    private static readonly Color Fail = new(0.85f, 0.3f, 0.3f);

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("Debug Interstitial", rectTransform: true);
        var canvas = root.AddComponent<Canvas>();
        // DebugInterstitial.Initialize applies the same constant again, so a different order has
        // to be set there, not just here.
        canvas.SortingOrder = DebugInterstitial.SortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.MatchMode = ScreenMatchMode.Expand;
        root.AddComponent<GraphicRaycaster>();

        // The backdrop takes every pointer hit, so nothing of the game below can be touched while an ad shows.
        var backdrop = UiFactory.CreateImage("Backdrop", root.Transform, null, Backdrop);
        backdrop.RectTransform.Stretch();
        var card = UiFactory.CreateImage("Card", root.Transform, SpriteLibrary.Rounded, Card);
        UiFactory.Place(card.RectTransform, new Vector2(0.5f), Vector2.Zero, new Vector2(940, 980));

        var title = UiFactory.CreateText("Title", card.Transform, "DEBUG AD", 84, Color.White);
        title.Bold = true;
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(840, 110));
        // Left empty because DebugInterstitial.Initialize writes the message, which depends on the
        // ad type and the timer.
        var text = UiFactory.CreateText("Interstitial Text", card.Transform, "", 46, Color.White);
        UiFactory.Place(text.RectTransform, new Vector2(0.5f), new Vector2(0, 90), new Vector2(840, 400));

        var hide = HideControl(card.Transform);
        // No timer governs this button, so an ad can be failed while the close button is still
        // locked.
        var fail = UiFactory.CreateButton("Fail Button", card.Transform, "FAIL", Fail, 44);
        UiFactory.Place(fail.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(300, 100));

        // Initialize can search the children for a missing close button or text, but not for the
        // fail button, which it knows only through this binding.
        root.AddComponent<DebugInterstitial>().Bind(hide, text, fail);
        return root;
    }

    private static HideButton HideControl(Transform parent)
    {
        var button = UiFactory.CreateButton("Hide Button", parent, "CLOSE", Close, 56);
        UiFactory.Place(button.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 190), new Vector2(560, 140));
        var fill = UiFactory.CreateImage("Timer Fill", button.Transform, SpriteLibrary.Rounded, new Color(1, 1, 1, 0.35f));
        fill.RectTransform.Stretch();
        // HideButton drives the fill amount as elapsed time over HideTimer: 1.5 s of a 3 s timer
        // fills half the width.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // The fill covers the whole button, so it must not catch the clicks meant for the button.
        fill.RaycastTarget = false;
        fill.Transform.SetAsFirstSibling();
        var hide = button.SceneObject.AddComponent<HideButton>();
        // HideButton searches for its image and button only where they are null, so setting both
        // here fixes which ones it uses.
        hide.HideImage = fill;
        hide.Bind(button);
        return hide;
    }
}
