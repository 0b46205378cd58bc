/*
 * Steps a numeric field up or down by a fixed amount and shows its current value. Load must run
 * first, since it stores the step and wires the buttons. A click goes through Move to the
 * inherited Edit, which writes the value and raises onEdit, and that calls ShowValue. Tick also
 * calls ShowValue while the target lives, so changes made elsewhere appear too.
 */
using System.Globalization;
using Vantric.Engine;
using Vantric.Engine.UI;
using VantricTools.Talvix.Internal;

namespace VantricTools.Talvix;

/// <summary>Two buttons that subtract and add a step to a float or integer field.</summary>
public sealed class CounterAgent : Agent
{
    public Button? backwardButton, forwardButton;
    public Text? backwardText, forwardText, currentText;
    public float step;

    [NonSerializedData] private Action? m_backward, m_forward, m_showValue;
    [NonSerializedData] private string? m_shownText;
    [NonSerializedData] private float m_shown = float.NaN;

    public void Load(float step)
    {
        base.Load();
        this.step = step;
        string text = step.ToString(CultureInfo.CurrentCulture);
        if (backwardText != null) backwardText.Content = "-" + text;
        if (forwardText != null) forwardText.Content = "+" + text;
        // Clearing first keeps a repeated Load from stacking handlers, but drops outside listeners
        // too, so add those after Load.
        onEdit.RemoveAllListeners();
        onEdit.AddListener(m_showValue ??= ShowValue);
        if (backwardButton != null)
        {
            backwardButton.onClick.RemoveAllListeners();
            backwardButton.onClick.AddListener(m_backward ??= Backward);
        }
        if (forwardButton != null)
        {
            forwardButton.onClick.RemoveAllListeners();
            forwardButton.onClick.AddListener(m_forward ??= Forward);
        }
    }

    public void Backward() => Move(-1);
    public void Forward() => Move(+1);

    private void Move(int direction)
    {
        switch (Value())
        {
            case float f: Edit(f + direction * step); break;
            // Ties go to the even integer: with step 0.5, 3 goes forward to 4 (from 3.5), but 4
            // stays 4 (from 4.5).
            case int i: Edit((int)MathF.Round(i + direction * step, MidpointRounding.ToEven)); break;
        }
    }

    public override void Tick()
    {
        if (Valid()) ShowValue();
        base.Tick();
    }

    private void ShowValue()
    {
        if (currentText == null) return;
        // Without a live target the last written or seeded value is shown, NaN if it is not a
        // number.
        float current = Valid() && Access is { } access ? access.ReadFloat(target) : value switch { float f => f, int i => i, _ => float.NaN };
        // Equals treats NaN as equal to itself, unlike ==, so the null check is what lets a first
        // NaN be shown.
        if (current.Equals(m_shown) && m_shownText != null) return;
        m_shown = current;
        m_shownText = current.ToString(CultureInfo.CurrentCulture);
        currentText.Content = m_shownText;
    }
}
