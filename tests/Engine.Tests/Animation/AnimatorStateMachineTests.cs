/*
 * Drives the fixture's two-layer controller through parameters, Play calls and stepped time, and
 * checks which state each layer is in and how far its clock has run. Setting a parameter changes
 * no state by itself: the next step evaluates the transitions, whereas Play switches at once.
 * Layer 0 holds Idle, Walk, Roar and Death, and layer 1 holds Empty and Attack. The last theory
 * leaves the animator aside and tests conditions directly on a ParameterSet.
 */
using Vantric.Engine.Animation;
using Vantric.Engine.Animation.Internal;
using Vantric.Engine.Tests.Core;

namespace Vantric.Engine.Tests.Animation;

public class AnimatorStateMachineTests
{
    /// <summary>
    /// Must stay above the animator: field initialisers run in textual order, and the fixture makes
    /// scene objects without being handed a world.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly Animator _animator = CharacterFixture.Build(CharacterFixture.Controller());

    private string BaseState => _animator.GetCurrentStateInfo(0).Name;
    private string UpperState => _animator.GetCurrentStateInfo(1).Name;

    [Fact]
    public void State_info_reports_name_length_loop_and_a_normalized_time_that_counts_plays()
    {
        _host.StepSeconds(1.5f);
        var info = _animator.GetCurrentStateInfo(0);
        Assert.True(info.IsName("Idle"));
        Assert.Equal(1f, info.Length);
        Assert.True(info.Loop);
        // The whole part counts finished plays and the fraction is the position in the current
        // one: 1.5 s of a one-second loop gives 1.5.
        Assert.Equal(1.5f, info.NormalizedTime, 0.02f);

        _animator.SetTrigger("Die");
        _host.StepSeconds(3f);
        info = _animator.GetCurrentStateInfo(0);
        Assert.Equal(("Death", false, 2f), (info.Name, info.Loop, info.Length));
        // 3 s in a two-second state gives about 1.5; a clock clamped at the end would read 1.
        Assert.True(info.NormalizedTime > 1.4f, "a one-shot state goes on counting past its end");
    }

    [Fact]
    public void Float_conditions_move_between_states_both_ways()
    {
        // The fixture's threshold is 0.1 both ways, so 1 leads to Walk and 0 back to Idle.
        _animator.SetFloat("Speed", 1f);
        _host.Step();
        Assert.Equal("Walk", BaseState);
        Assert.Equal(1f, _animator.GetFloat("Speed"));
        _animator.SetFloat("Speed", 0f);
        _host.Step();
        Assert.Equal("Idle", BaseState);
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_transition_that_takes_it_and_waits_until_one_can()
    {
        _animator.SetTrigger("Attack");
        Assert.True(_animator.GetTrigger("Attack"));
        _host.Step();
        Assert.Equal("Attack", UpperState);
        Assert.False(_animator.GetTrigger("Attack"));

        _animator.SetTrigger("Attack");          // no transition from Attack tests it: it waits
        _host.StepSeconds(0.3f);
        Assert.Equal("Attack", UpperState);
        Assert.True(_animator.GetTrigger("Attack"));
        _host.StepUntil(() => UpperState == "Empty", 60);
        // Arriving in Empty and leaving it again take separate frames, so one more step is needed
        // before the waiting trigger is used.
        _host.Step();
        Assert.Equal("Attack", UpperState);       // taken from Empty, once
        Assert.False(_animator.GetTrigger("Attack"));

        _animator.SetTrigger("Attack");
        _animator.ResetTrigger("Attack");
        // The layer is still in Attack here. Within the second it runs out and reaches Empty,
        // where a trigger left set would be taken again.
        _host.StepSeconds(1f);
        Assert.Equal("Empty", UpperState);
    }

    [Fact]
    public void Exit_time_ends_a_one_shot_state_after_one_play()
    {
        _animator.SetTrigger("Attack");
        _host.Step();
        // 0.45 s is short of the 0.5 s state and the further 0.1 s passes its end.
        _host.StepSeconds(0.45f);
        Assert.Equal("Attack", UpperState);
        _host.StepSeconds(0.1f);
        Assert.Equal("Empty", UpperState);
    }

    [Fact]
    public void Any_state_transitions_win_over_state_ones_and_do_not_restart_their_own_state()
    {
        // Both ways out of Idle now hold, Speed to Walk and Roar from any state, so the step shows
        // which is tried first.
        _animator.SetFloat("Speed", 1f);
        _animator.SetBool("Roar", true);
        _host.Step();
        Assert.Equal("Roar", BaseState);
        _host.StepSeconds(0.5f);
        // A state restarted each frame would stay near 0, while one left running reaches about
        // 0.5.
        Assert.True(_animator.GetCurrentStateInfo(0).NormalizedTime > 0.45f, "a held bool does not restart the state every frame");

        _animator.SetBool("Roar", false);
        _host.Step();
        // Roar leads only to Idle. Speed is still 1, so the frame after that moves on to Walk.
        Assert.Equal("Idle", BaseState);
        _host.Step();
        Assert.Equal("Walk", BaseState);
    }

    [Fact]
    public void Play_switches_a_layer_at_once_and_an_unknown_state_is_reported_once()
    {
        var warnings = new List<string>();
        _host.World.Log.MessageLogged += e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); };
        // The offset is a share of the state's length, not seconds: 0.5 of the two-second Death.
        // No step is needed before reading the result.
        _animator.Play("Death", 0, 0.5f);
        Assert.Equal("Death", BaseState);
        Assert.Equal(0.5f, _animator.GetCurrentStateInfo(0).NormalizedTime);

        _animator.Play("Nope");
        _animator.Play("Nope");
        // A failed Play leaves the current state alone, and the second failure adds no warning.
        Assert.Equal("Death", BaseState);
        Assert.Single(warnings);
    }

    [Fact]
    public void Bad_names_are_reported_once_per_kind_and_a_repeated_one_costs_nothing()
    {
        var warnings = new List<string>();
        _host.World.Log.MessageLogged += e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); };
        _animator.SetFloat("Missing", 1f);
        _animator.SetBool("Missing", true);
        _animator.Play("Missing");
        // The same name is reported for the float, the bool and the state separately, which makes
        // three.
        Assert.Equal(3, warnings.Count);

        // The changing value must not make the call look new: fifty more failures neither warn nor
        // allocate.
        Assert.Equal(0, Allocations.OfSteady(() => { for (int i = 0; i < 50; i++) _animator.SetFloat("Missing", i); }));
        Assert.Equal(3, warnings.Count);
    }

    [Fact]
    public void Speed_and_the_time_scale_drive_the_state_clock()
    {
        _animator.speed = 2f;
        _host.StepSeconds(0.25f);
        // 0.25 s at double speed advances a one-second state by 0.5.
        Assert.Equal(0.5f, _animator.GetCurrentStateInfo(0).NormalizedTime, 0.02f);
        _host.World.Time.TimeScale = 0f;
        _host.StepSeconds(1f);
        // The host steps for another second, but at time scale 0 the state clock stands still.
        Assert.Equal(0.5f, _animator.GetCurrentStateInfo(0).NormalizedTime, 0.02f);
    }

    [Fact]
    public void Layers_are_found_by_name_and_their_weights_clamped()
    {
        Assert.Equal(2, _animator.LayerCount);
        Assert.Equal(1, _animator.GetLayerIndex("Upper Body"));
        Assert.Equal(-1, _animator.GetLayerIndex("Legs"));
        Assert.Equal(0f, _animator.GetLayerWeight(1));
        _animator.SetLayerWeight(1, 3f);
        Assert.Equal(1f, _animator.GetLayerWeight(1));
        // A negative index throws, so the -1 that GetLayerIndex returns for an unknown name must
        // be checked before it is passed on.
        Assert.Throws<ArgumentOutOfRangeException>(() => _animator.SetLayerWeight(-1, 1f));
    }

    [Fact]
    public void Copies_of_a_template_keep_their_own_parameters_and_states()
    {
        var template = SceneObject.CreateTemplate("T");
        template.AddComponent<Animator>().controller = CharacterFixture.Controller();
        var level = new SceneObject("Level").Transform;
        var a = SceneObject.Instantiate(template, level).GetComponent<Animator>()!;
        var b = SceneObject.Instantiate(template, level).GetComponent<Animator>()!;
        // Only one copy gets the value. If parameters were kept in the template or its controller,
        // both would start walking.
        a.SetFloat("Speed", 1f);
        _host.Step();
        Assert.Equal(("Walk", "Idle"), (a.GetCurrentStateInfo(0).Name, b.GetCurrentStateInfo(0).Name));
    }

    [Theory]
    [InlineData(AnimatorConditionMode.If, 1f, 0f, true)]
    [InlineData(AnimatorConditionMode.If, 0f, 0f, false)]
    [InlineData(AnimatorConditionMode.IfNot, 0f, 0f, true)]
    [InlineData(AnimatorConditionMode.Greater, 2f, 2f, false)]
    [InlineData(AnimatorConditionMode.Greater, 2.5f, 2f, true)]
    [InlineData(AnimatorConditionMode.Less, 1.5f, 2f, true)]
    [InlineData(AnimatorConditionMode.Equals, 3f, 3f, true)]
    [InlineData(AnimatorConditionMode.Equals, 4f, 3f, false)]
    [InlineData(AnimatorConditionMode.NotEqual, 4f, 3f, true)]
    public void Conditions_compare_parameter_values(AnimatorConditionMode mode, float value, float threshold, bool holds)
    {
        // One value is stored as a float, an int and a bool, so a row of the table can be tested
        // against the kind that suits it.
        var parameters = new ParameterSet([
            new AnimatorParameter("f", AnimatorParameterKind.Float) { defaultFloat = value },
            new AnimatorParameter("i", AnimatorParameterKind.Int) { defaultInt = (int)value },
            new AnimatorParameter("b", AnimatorParameterKind.Bool) { defaultBool = value != 0 },
        ]);
        // If and IfNot read the bool, whole numbers the int and fractions the float. 2.5 would be
        // cut to 2 in the int, where Greater than 2 fails.
        var name = mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot ? "b" : value % 1 == 0 ? "i" : "f";
        Assert.Equal(holds, parameters.Holds(new AnimatorCondition(name, mode, threshold)));
        // IfNot would hold for a false bool, so this shows that a missing parameter is not treated
        // as false.
        Assert.False(parameters.Holds(new AnimatorCondition("missing", AnimatorConditionMode.IfNot)));
    }
}
