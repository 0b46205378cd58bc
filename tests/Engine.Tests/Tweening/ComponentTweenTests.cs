/*
 * Checks the tween helpers on images, texts and cameras: where they start and end, which component
 * owns them and what stops them. Helpers holds one recipe per helper, which adds the component,
 * sets it to 0.2 and answers the component with two functions, one to start a tween and one to
 * read the value. One theory can so treat different components alike. Time moves only through
 * TweenTestScene, where a step is an eighth of a second.
 */
using Vantric.Engine.Tests.Core;
using Vantric.Engine.Tweening;
using Vantric.Engine.UI;

namespace Vantric.Engine.Tests.Tweening;

public class ComponentTweenTests
{
    /// <summary>Each helper with a way to make its tween and to read what it changes, starting from the same value 0.2.</summary>
    public static TheoryData<string, Func<SceneObject, (Component, Func<float, Tween>, Func<float>)>> Helpers => new()
    {
        { "fade of an image", o => { var i = o.AddComponent<Image>(); i.Alpha = 0.2f; return (i, end => i.FadeTo(end, 1f), () => i.Alpha); } },
        { "fade of a text", o => { var t = o.AddComponent<Text>(); t.Alpha = 0.2f; return (t, end => t.FadeTo(end, 1f), () => t.Alpha); } },
        { "fill of an image", o => { var i = o.AddComponent<Image>(); i.FillAmount = 0.2f; return (i, end => i.FillTo(end, 1f), () => i.FillAmount); } },
        { "field of view", o => { var c = o.AddComponent<Camera>(); c.fieldOfView = 0.2f; return (c, end => c.FovTo(end, 1f), () => c.fieldOfView); } },
    };

    [Theory]
    [MemberData(nameof(Helpers))]
    public void A_helper_tween_runs_from_the_current_value_to_its_end_and_belongs_to_its_component(string name, Func<SceneObject, (Component, Func<float, Tween>, Func<float>)> make)
    {
        // The name only labels the case in the test results.
        _ = name;
        var scene = new TweenTestScene();
        var (target, tween, read) = make(new SceneObject("subject"));

        // Linear fixes the halfway value whatever the default ease is: 0.2 + 0.5 × 0.4 = 0.4.
        tween(0.6f).SetEase(Ease.Linear);
        scene.Step(4);                                   // half a second
        Assert.Equal(0.4f, read(), 3);
        Assert.True(scene.Tweens.IsTweening(target));
        scene.Step(4);
        Assert.Equal(0.6f, read(), 3);

        tween(1f);
        // The count is 1 because the finished first tween is no longer held. Killing leaves the
        // value at 0.6 and does not jump to the end.
        Assert.Equal(1, scene.Tweens.Kill(target));
        scene.Step(2);
        Assert.Equal(0.6f, read(), 3);
    }

    [Fact]
    public void A_fade_ends_without_callbacks_when_its_graphic_is_destroyed()
    {
        var scene = new TweenTestScene();
        var image = new SceneObject("image").AddComponent<Image>();
        bool completed = false;
        image.FadeTo(0f, 1f).OnComplete(() => completed = true);

        image.SceneObject.Destroy();
        // Ten steps are 1.25 seconds, past the point where the fade would have completed.
        scene.Step(10);

        Assert.False(completed);
        Assert.Equal(0, scene.Tweens.Count);
    }

    [Fact]
    public void Running_helper_tweens_allocate_nothing()
    {
        var scene = new TweenTestScene();
        // The tweens last 100 seconds, so none finishes while allocations are measured.
        for (int i = 0; i < 20; i++)
        {
            var o = new SceneObject("o" + i);
            o.AddComponent<Image>().FadeTo(0f, 100f).SetLoops(-1, LoopType.Yoyo);
            o.GetComponent<Image>()!.FillTo(1f, 100f);
            new SceneObject("c" + i).AddComponent<Camera>().FovTo(30f, 100f);
        }
        scene.Step(2);
        // Calls Update directly, so the rest of a frame stays out of the measurement.
        Assert.Equal(0, Allocations.OfSteady(() => { for (int i = 0; i < 20; i++) scene.Tweens.Update(); }));
    }
}
