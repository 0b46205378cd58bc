namespace Vantric.Engine.Tweening;

/// <summary>Short forms of the fade, fill and field-of-view tweens, run by the component's own world.</summary>
public static class ComponentTweens
{
    public static Tween FadeTo(this UI.Graphic graphic, float alpha, float duration) =>
        graphic.World.Tweens.FadeTo(graphic, alpha, duration);

    public static Tween FillTo(this UI.Image image, float amount, float duration) =>
        image.World.Tweens.FillTo(image, amount, duration);

    public static Tween FovTo(this Camera camera, float fieldOfView, float duration) =>
        camera.World.Tweens.FovTo(camera, fieldOfView, duration);
}
