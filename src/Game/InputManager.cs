namespace Game;

/// <summary>Turns the joystick's events into the start of play and the player's velocity. (Outline.)</summary>
public sealed class InputManager : GameSingleton<InputManager>
{
    public Engine.UI.Joystick? joystick;

    protected override void OnCreate() => InitSingleton();

    public void OnTap() { }
    public void OnDrag() { }
    public void OnRelease() { }
}
