using System.Numerics;
using Vantric.Engine.UI;

namespace Game;

/// <summary>Turns the joystick's events into the start of play and the player's velocity.</summary>
public sealed class InputManager : GameSingleton<InputManager>
{
    /// <summary>The on-screen stick; set by the HUD before this object is activated.</summary>
    public Joystick joystick = null!;

    [Vantric.Engine.NonSerializedData] private Action? _onTap, _onDrag, _onRelease;

    protected override void OnCreate()
    {
        _onTap = OnTap;
        _onDrag = OnDrag;
        _onRelease = OnRelease;
        joystick.onTap += _onTap;
        joystick.onDrag += _onDrag;
        joystick.onRelease += _onRelease;
        InitSingleton();
    }

    protected override void OnDestroy()
    {
        if (joystick != null)
        {
            joystick.onTap -= _onTap;
            joystick.onDrag -= _onDrag;
            joystick.onRelease -= _onRelease;
        }
        base.OnDestroy();
    }

    /// <summary>A press on the title screen starts play; the same press does not steer yet.</summary>
    public void OnTap()
    {
        var game = GameManager.instance;
        if (game != null && game.state == GameState.Title) game.Play();
    }

    /// <summary>The stick's vertical axis steers along world Z.</summary>
    public void OnDrag()
    {
        var game = GameManager.instance;
        if (game == null || game.state != GameState.InGame) return;
        Player.instance?.SetVelocity(new Vector3(joystick.Horizontal, 0f, joystick.Vertical));
    }

    public void OnRelease() => Player.instance?.SetVelocity(Vector3.Zero);
}
