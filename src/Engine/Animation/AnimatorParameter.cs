namespace Vantric.Engine.Animation;

/// <summary>A named input of an animator controller with its starting value.</summary>
[Serializable]
public sealed class AnimatorParameter
{
    public string name = "";
    public AnimatorParameterKind kind;
    public float defaultFloat;
    public int defaultInt;
    public bool defaultBool;

    public AnimatorParameter() { }
    public AnimatorParameter(string name, AnimatorParameterKind kind) { this.name = name; this.kind = kind; }
}
