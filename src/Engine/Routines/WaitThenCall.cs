using System.Collections;

namespace Vantric.Engine.Routines;

/// <summary>
/// A routine body made once and started again and again: it yields its <see cref="Wait"/>, then calls its action.
/// A one-shot reaction that comes back (a hit, a recovery) then starts no new iterator each time. Stop the previous
/// routine before starting it again, as with any shared wait.
/// </summary>
public sealed class WaitThenCall(Wait wait, Action action) : IEnumerator
{
    private int _step;

    public object? Current => _step == 1 ? wait : null;

    /// <summary>This body, rewound: pass it to <see cref="Behaviour.StartRoutine"/>.</summary>
    public IEnumerator Again()
    {
        _step = 0;
        return this;
    }

    public bool MoveNext()
    {
        switch (_step)
        {
            case 0:
                _step = 1;
                return true;
            case 1:
                _step = 2;
                action();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => _step = 0;
}
