using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Tweening;
using Vantric.Engine.UI;
using Game.Content.Hud;

namespace Game.Content.Debug;

/// <summary>
/// The ad-video hand in its own overlay canvas above the game: a circle at the touch and the hand over it,
/// three looks, and a short press that dips and swells the hand. It starts switched off; the console turns it on.
/// </summary>
public static class UAHandBuilder
{
    public const int SortingOrder = 10000;

    public static UAHand Build(Transform parent)
    {
        var canvas = HudStyle.Canvas("UA Hand Canvas", parent, SortingOrder);
        canvas.GetComponent<GraphicRaycaster>()!.Enabled = false;
        var self = UiFactory.CreateRect("Hand", canvas.Transform);
        UiFactory.Place(self, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var circle = UiFactory.CreateImage("Circle", self, SpriteLibrary.Circle, new Color(1f, 1f, 1f, 0.45f));
        circle.RectTransform.SizeDelta = new Vector2(6, 6);
        var pivot = UiFactory.CreateRect("Pivot", self);
        pivot.SizeDelta = Vector2.Zero;
        var image = UiFactory.CreateImage("Image", pivot, SpriteLibrary.Get("hand"), Color.White);
        image.RectTransform.SizeDelta = new Vector2(14, 14);
        image.RectTransform.Pivot = new Vector2(0.35f, 0.9f);
        foreach (var graphic in (Graphic[])[circle, image]) graphic.RaycastTarget = false;

        var hand = canvas.AddComponent<UAHand>();
        (hand.self, hand.pivot, hand.imageRT, hand.circleRT, hand.circleImage, hand.image) =
            (self, pivot, image.RectTransform, circle.RectTransform, circle, image);
        hand.active = false;
        hand.duration = 0.25f;
        hand.positionCurve = new AnimationCurve(new Keyframe(0f, 3f), new Keyframe(1f, 0f));
        hand.rotationCurve = new AnimationCurve(new Keyframe(0f, 15f), new Keyframe(1f, 0f));
        hand.sizeCurve = new AnimationCurve(new Keyframe(0f, 1.3f), new Keyframe(1f, 0.9f));
        hand.assets =
        [
            new UAHand.Asset { sprite = SpriteLibrary.Get("hand"), offset = Vector2.Zero },
            new UAHand.Asset { sprite = SpriteLibrary.Get("arrow_up"), offset = new Vector2(0, -2) },
            new UAHand.Asset { sprite = SpriteLibrary.Get("star"), offset = Vector2.Zero },
        ];
        pivot.SceneObject.SetActive(false);
        return hand;
    }
}
