/*
 * Checks that stepping frames allocates nothing while three menus run different transitions.
 */
using System.Numerics;
using VantricTools.Menus.Transitions;

namespace VantricTools.Tests.Menus;

public class MenuAllocationTests : MenuSceneTest
{
    [Fact]
    public void A_frame_of_running_transitions_allocates_nothing()
    {
        // Durations of a million seconds keep the transitions from ending during the measurement,
        // and the two steps beforehand leave the first frames out of it.
        A.Show(_transition: new Pop { Properties = { FadeDuration = 1e6f, ScaleDuration = 1e6f } });
        B.Show(_transition: new MoveAndFade { Properties = { FadeDuration = 1e6f, MoveDuration = 1e6f, FromPosition = new Vector2(1, 0) } });
        C.Show(_transition: new Fade { Duration = 1e6f });
        Host.Step(2);
        Assert.Equal(0, Allocations.OfSteady(() => Host.Step(10)));
        Assert.True(Manager.IsTransitioning(A) && Manager.IsTransitioning(B) && Manager.IsTransitioning(C));
    }
}
