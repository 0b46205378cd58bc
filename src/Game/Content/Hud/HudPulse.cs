using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;

namespace Game.Content.Hud;

/// <summary>Breathes an element's scale, or bobs it up and down, on real time: the HUD's calls to act.</summary>
public sealed class HudPulse : Behaviour
{
    public float amplitude = 0.06f;
    public float period = 1.2f;
    /// <summary>Units of vertical bob; 0 pulses the scale instead.</summary>
    public float bob;

    private Vector2 _rest;

    protected override void OnEnable() => _rest = RectTransform.AnchoredPosition;

    protected override void OnDisable()
    {
        if (bob != 0f) RectTransform.AnchoredPosition = _rest;
        else Transform.LocalScale = Vector3.One;
    }

    protected override void OnFrame()
    {
        float wave = MathF.Sin((float)(World.Time.UnscaledTimeSinceStart * Math.Tau / period));
        if (bob != 0f) RectTransform.AnchoredPosition = _rest + new Vector2(0, bob * wave);
        else Transform.LocalScale = new Vector3(1f + amplitude * wave);
    }
}
