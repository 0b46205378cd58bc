/*
 * Checks how a world's scene manager loads, stacks, replaces and unloads scenes, both at once and
 * over frames. Each test makes its own HeadlessHost first, registers builder delegates by name,
 * then loads by that name or by registration index. A builder never hands its objects over: a
 * SceneObject made while it runs becomes a root of the scene being built. Asynchronous operations
 * are driven by stepping the host, and a builder or listener that throws must end up in the log
 * instead of stopping the load.
 */
using Vantric.Engine;

namespace Vantric.Engine.Tests.Core;

public class SceneTests
{
    [Fact]
    public void Single_loads_replace_scenes_but_not_survivors_and_additive_loads_stack()
    {
        var host = new HeadlessHost();
        var scenes = host.World.Scenes;
        scenes.Register("Main", _ => new SceneObject("main root"));
        scenes.Register("Debug", _ => new SceneObject("debug root"));
        var keeper = new SceneObject("keeper");
        scenes.DontDestroyOnLoad(keeper);

        var main = scenes.LoadScene("Main");
        // Index 1 is the second registration, "Debug". Additive leaves "Main" loaded and still the
        // active scene.
        var debug = scenes.LoadScene(1, LoadSceneMode.Additive);
        Assert.Same(main, scenes.ActiveScene);
        Assert.Equal("debug root", Assert.Single(debug.RootObjects).Name);
        // With no mode given the load is a single one, so the additive scene goes too and one
        // scene is left.
        var again = scenes.LoadScene("Main");
        Assert.False(debug.IsLoaded);
        Assert.Same(again, Assert.Single(scenes.LoadedScenes));   // no empty stand-in scene is left behind
        Assert.True(keeper.IsAlive());
        Assert.Throws<ArgumentException>(() => scenes.LoadScene("Missing"));
        Assert.Throws<ArgumentOutOfRangeException>(() => scenes.LoadScene(5));
    }

    [Fact]
    public void A_scene_build_that_throws_is_logged_with_the_scene_name_and_keeps_what_it_built()
    {
        var log = new StringWriter();
        var host = new HeadlessHost(new WorldOptions { LogConsole = log });
        host.World.Scenes.Register("Broken", _ =>
        {
            new SceneObject("built first");
            throw new InvalidOperationException("the builder broke");
        });

        var scene = host.World.Scenes.LoadScene("Broken");

        Assert.Contains("[error] InvalidOperationException in the load of scene 'Broken': the builder broke", log.ToString());
        Assert.Equal("built first", Assert.Single(scene.RootObjects).Name);
        // Nothing is asserted after this step: it passes if a frame runs without throwing on the
        // half-built scene.
        host.Step();
    }

    [Fact]
    public void Asynchronous_loads_take_frames_and_report_progress_up_to_one()
    {
        var host = new HeadlessHost();
        var scenes = host.World.Scenes;
        scenes.Register("Level", _ => new SceneObject("level root"));
        var operation = scenes.LoadSceneAsync("Level");
        // The first sample is taken before any step, so three samples or more mean the load took
        // at least two frames.
        var progress = new List<float> { operation.Progress };
        bool completed = false;
        operation.Completed += _ => completed = true;
        while (!operation.IsDone) { host.Step(); progress.Add(operation.Progress); }

        Assert.True(progress.Count >= 3);
        Assert.Equal(0f, progress[0]);
        Assert.Equal(1f, progress[^1]);
        // Equal to its own sorted copy means that progress never fell from one frame to the next.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.True(completed);
        Assert.NotNull(scenes.GetSceneByName("Level"));

        var unload = scenes.UnloadSceneAsync("Level");
        Assert.False(unload.IsDone);
        host.StepUntil(() => unload.IsDone);
        Assert.Null(scenes.GetSceneByName("Level"));
    }

    [Fact]
    public void A_failing_asynchronous_load_is_logged_and_still_finishes_and_the_frame_goes_on()
    {
        var host = new HeadlessHost();
        var errors = new List<LogEntry>();
        host.World.Log.MessageLogged += entry => { if (entry.Level == LogLevel.Error) errors.Add(entry); };
        var scenes = host.World.Scenes;
        scenes.Register("Broken", _ => throw new InvalidOperationException("no such prop"));
        var operation = scenes.LoadSceneAsync("Broken");
        int completions = 0;
        // The count goes up before the throw, so a second call of the listener would still show.
        operation.Completed += _ => { completions++; throw new InvalidOperationException("listener bug"); };

        Assert.True(host.StepUntil(() => operation.IsDone, 10));
        // Three more frames after the end would expose a repeated completion or a repeated error
        // in the counts below.
        host.Step(3);

        Assert.Equal(1, completions);
        Assert.Equal(2, errors.Count);
        Assert.Contains("no such prop", errors[0].Message);
        Assert.Contains("load of scene 'Broken'", errors[0].Message);
        Assert.Contains("listener bug", errors[1].Message);
    }
}
