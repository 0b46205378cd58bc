/*
 * Checks which camera a world treats as main and the order in which it lists the enabled ones.
 * xUnit makes a new instance, and so a new host, for every test, which keeps cameras from carrying
 * over.
 */
namespace Vantric.Engine.Tests.Rendering;

public class CameraRegistryTests
{
    private readonly HeadlessHost _host = new();

    private static Camera NewCamera(string name, int priority = 0)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.priority = priority;
        return camera;
    }

    [Fact]
    public void The_first_enabled_camera_is_main_until_a_higher_priority_one_comes()
    {
        var first = NewCamera("First");
        var second = NewCamera("Second");
        Assert.Same(first, _host.World.Cameras.Main);

        // Main has already been read once, so the choice has to follow a later change of priority.
        second.priority = 2;
        Assert.Same(second, _host.World.Cameras.Main);

        second.Enabled = false;
        Assert.Same(first, _host.World.Cameras.Main);
        Assert.Equal(new[] { first }, _host.World.Cameras.All);
    }

    [Fact]
    public void A_deactivated_camera_leaves_the_view_and_comes_back_last()
    {
        var first = NewCamera("First");
        var second = NewCamera("Second");
        first.SceneObject.SetActive(false);
        first.SceneObject.SetActive(true);
        Assert.Equal(new[] { second, first }, _host.World.Cameras.All);
        // Both priorities are 0, so the order decides, and the first camera lost its place by
        // leaving.
        Assert.Same(second, _host.World.Cameras.Main);
    }
}
