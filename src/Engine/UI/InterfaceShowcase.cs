namespace Vantric.Engine.UI;

/// <summary>The <c>--showcase interface</c> screen: every interface element at once (<see cref="UiShowcase"/>).</summary>
public sealed class InterfaceShowcase : Showcase
{
    public override string Name => "interface";
    public override string Summary => "every interface element on one screen: gauge, settings card, buttons, joystick";

    public override void Build(World world)
    {
        new SceneObject("Camera").AddComponent<Camera>();
        UiShowcase.Build();
    }
}
