using Vantric.Engine;
using Vantric.Engine.Animation;

namespace VantricTools.Menus.Transitions;

/// <summary>
/// Sets one parameter of the first animator on the menu's object or its active children, then waits
/// <see cref="Duration"/> of game time: the animation is the animator's, the length is this transition's.
/// </summary>
public sealed class AnimatorParameterTransition : Transition
{
    public float Duration { get; set; } = 0.25f;
    public ParameterTypes ParameterType { get; set; } = ParameterTypes.Trigger;
    public string ParameterName { get; set; } = "";
    public float ParameterValueFloat { get; set; }
    public int ParameterValueInt { get; set; }
    public bool ParameterValueBool { get; set; } = true;

    public override void Play(Menu _menu, Action? _callback)
    {
        var animator = _menu.SceneObject.GetComponentInChildren<Animator>();
        if (animator != null) Set(animator);
        Run(_menu, Wait.Waiting(Duration, _callback));
    }

    public override void SetToFrom(Menu _menu) => Stop(_menu);
    public override void SetToTo(Menu _menu) => Stop(_menu);

    private void Set(Animator _animator)
    {
        switch (ParameterType)
        {
            case ParameterTypes.Float: _animator.SetFloat(ParameterName, ParameterValueFloat); break;
            case ParameterTypes.Int: _animator.SetInteger(ParameterName, ParameterValueInt); break;
            case ParameterTypes.Bool: _animator.SetBool(ParameterName, ParameterValueBool); break;
            default: _animator.SetTrigger(ParameterName); break;
        }
    }
}
