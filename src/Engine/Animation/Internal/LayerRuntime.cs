/*
 * Runs one animator layer as a small state machine, keeping a clock in seconds for the current
 * state and for the one fading out. Advance moves the clocks first and then tests transitions,
 * those from any state before the current state's own. A taken transition goes through Enter,
 * which swaps the states and starts the fade. An index of -1 means no state, and FadeFraction
 * gives how far the fade has come.
 */
namespace Vantric.Engine.Animation.Internal;

/// <summary>The state machine of one layer: the current state and its clock, and the state it fades from.</summary>
internal sealed class LayerRuntime
{
    public readonly AnimatorLayer Data;
    public float Weight;
    public int Current = -1;
    public float CurrentTime;
    public int Previous = -1;
    public float PreviousTime;
    public float FadeElapsed;
    public float FadeDuration;

    public LayerRuntime(AnimatorLayer data, float weight)
    {
        Data = data;
        Weight = weight;
        // A blank or unknown default name falls back to the first state; a layer with no states
        // stays at -1, and Advance then does nothing.
        int start = data.defaultState.Length > 0 ? data.IndexOfState(data.defaultState) : -1;
        if (start < 0 && data.states.Count > 0) start = 0;
        Current = start;
    }

    public AnimatorState? CurrentState => Current >= 0 ? Data.states[Current] : null;
    public AnimatorState? PreviousState => Previous >= 0 ? Data.states[Previous] : null;
    public bool InTransition => Previous >= 0;
    public float FadeFraction => FadeDuration > 0f ? Math.Clamp(FadeElapsed / FadeDuration, 0f, 1f) : 1f;
    public float NormalizedTime => Normalized(CurrentState, CurrentTime);

    public static float Normalized(AnimatorState? state, float seconds) =>
        state == null ? 0f : state.length > 1e-6f ? seconds / state.length : 1f;

    public AnimatorStateInfo Info()
    {
        var state = CurrentState;
        return state == null ? new AnimatorStateInfo("", 0f, 0f, false)
            : new AnimatorStateInfo(state.name, NormalizedTime, state.length, state.loop);
    }

    public void Enter(int state, float fadeSeconds, float normalizedTime = 0f)
    {
        // Only one outgoing state is kept, so entering during a fade drops the older one. Without
        // a fade time or a current state the change is a cut.
        if (fadeSeconds > 0f && Current >= 0)
        {
            Previous = Current;
            PreviousTime = CurrentTime;
            FadeElapsed = 0f;
            FadeDuration = fadeSeconds;
        }
        else Previous = -1;
        Current = state;
        CurrentTime = normalizedTime * (Data.states[state].length);
    }

    /// <summary>Advances the clocks, then takes at most one transition whose conditions hold.</summary>
    public void Advance(float dt, ParameterSet parameters)
    {
        var state = CurrentState;
        if (state == null) return;
        // Read before the clock moves, because ExitReached compares both ends of this step to see
        // whether a loop crossed its exit time.
        float before = NormalizedTime;
        CurrentTime += dt * state.speed;
        if (Previous >= 0)
        {
            PreviousTime += dt * Data.states[Previous].speed;
            FadeElapsed += dt;
            if (FadeElapsed >= FadeDuration) Previous = -1;
        }
        if (!TryTake(Data.anyStateTransitions, anyState: true, before, parameters))
            TryTake(state.transitions, anyState: false, before, parameters);
    }

    private bool TryTake(List<AnimatorTransition> transitions, bool anyState, float before, ParameterSet parameters)
    {
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            // With neither conditions nor an exit time it would fire on every step, as AllHold
            // accepts an empty list.
            if (t.conditions.Count == 0 && !t.hasExitTime) continue;
            if (!ExitReached(t, before) || !parameters.AllHold(t.conditions)) continue;
            // Looked up only for a transition that could be taken: most frames take none.
            int target = Data.IndexOfState(t.destination);
            if (target < 0 || (anyState && target == Current && !t.canTransitionToSelf)) continue;
            // Triggers are spent only once the target is accepted, so a rejected transition leaves
            // them set for others.
            parameters.ConsumeTriggers(t.conditions);
            Enter(target, t.duration);
            return true;
        }
        return false;
    }

    /// <summary>A looping state reaches its exit time once per loop, the others from then on.</summary>
    private bool ExitReached(AnimatorTransition t, float before)
    {
        if (!t.hasExitTime) return true;
        float now = NormalizedTime;
        if (now < t.exitTime) return false;
        if (!CurrentState!.loop) return true;
        // With exit time 0.75, a step from 1.7 to 1.8 gives floors 0 and 1 and fires; from 1.8 to
        // 1.9 both are 1 and it waits for the next loop.
        return MathF.Floor(now - t.exitTime) > MathF.Floor(before - t.exitTime);
    }
}
