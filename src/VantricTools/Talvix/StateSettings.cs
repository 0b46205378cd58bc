using Vantric.Engine;

namespace VantricTools.Talvix;

/// <summary>How a <see cref="NiceToggle"/> looks in one state: its label and target colours.</summary>
[Serializable]
public sealed class StateSettings
{
    public string text = "";
    public Color textColor = Color.White;
    public Color backColor = Color.White;
}
