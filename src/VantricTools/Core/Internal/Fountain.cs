/*
 * Throws a ball from the pool every 0.2 seconds, books its return one second later, and reports
 * the totals about every two seconds. The pool supplies the object, Launch gives it a velocity and
 * colour, and the ball then moves itself each frame until it is taken back.
 */
using System.Globalization;
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;
using VantricTools.Core.Extensions;
using VantricTools.Core.Helpers;

namespace VantricTools.Core.Internal;

/// <summary>Throws pooled balls up at a steady rate; each goes back to the pool after a second.</summary>
internal sealed class Fountain : Behaviour
{
    public Ball? template;
    public Text? label;
    private static readonly Color[] m_colours = [new(0.95f, 0.4f, 0.5f), new(0.4f, 0.7f, 1f), new(1f, 0.85f, 0.3f), new(0.5f, 0.9f, 0.5f)];
    private float m_next;
    private int m_handedOut;
    private float m_report = 1f;

    /// <summary>
    /// Three copies are only a head start: with a throw each 0.2 s and a flight of 1 s, about five
    /// are out at once, so the pool makes more.
    /// </summary>
    protected override void OnCreate() => ObjectPooler.SetPoolSize(template!, 3);

    protected override void OnFrame()
    {
        // Starts at zero, so the first frame throws; a long frame still throws only one ball,
        // because the timer is reset, not caught up.
        if ((m_next -= Time.DeltaTime) <= 0f)
        {
            m_next = 0.2f;
            var ball = ObjectPooler.Instantiate(template!, null, Transform.Position, Quaternion.Identity);
            ball.Launch(RandomX.RandomVector3(Vector3.UnitY * 6f, 25f, allowInferiorValues: true), m_colours.RandomItem());
            ObjectPooler.Destroy(ball, 1f);
            m_handedOut++;
        }
        if ((m_report -= Time.DeltaTime) > 0f) return;
        m_report = 2f;
        int copies = ObjectPooler.CountInPool(template!.SceneObject) + ObjectPooler.CountInUse(template.SceneObject);
        var line = string.Format(CultureInfo.InvariantCulture, "Pool: {0} balls thrown from {1} copies", m_handedOut.SeparateThousands(","), copies);
        if (label != null) label.Content = line;
        World.Log.Info("[core] " + line.ToLowerInvariant());
    }
}

/// <summary>A pooled ball: flies under gravity from where it was handed out.</summary>
internal sealed class Ball : Behaviour
{
    private Vector3 m_velocity;

    public void Launch(Vector3 _velocity, Color _colour)
    {
        // Overwrites the velocity a reused copy still has from its last flight.
        m_velocity = _velocity;
        GetComponent<MeshRenderer>()!.color = _colour;
    }

    protected override void OnFrame()
    {
        m_velocity.Y -= 9.8f * Time.DeltaTime;
        Transform.Position += m_velocity * Time.DeltaTime;
    }
}
