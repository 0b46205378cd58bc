using Vantric.Engine;
using VantricTools.Core.DesignPatterns;
using VantricTools.TarvoManager.Checker.Internal;

namespace VantricTools.TarvoManager.Checker;

/// <summary>
/// The publisher's integration checker: a panel listing the SDK settings and whether each outside service is
/// started, for a tester on a device. F2 opens and closes it.
/// </summary>
[Singleton(DontDestroyOnLoadMode.Enable, MultipleInstanceMode.Ignore, AutoCreateMode.Disable, DestroyMode.SceneObject)]
public sealed class IntegrationChecker : Singleton<IntegrationChecker>
{
    public const Key ToggleKey = Key.F2;
    public Panel? checkerPanel;

    protected override void OnFrame()
    {
        if (checkerPanel != null && World.Input.GetKeyDown(ToggleKey)) checkerPanel.SetActive(!checkerPanel.IsActivated);
    }

    /// <summary>Builds the checker, closed, on an object of its own that survives scene loads.</summary>
    public static IntegrationChecker Create(World world)
    {
        var previous = World.Current;
        World.Current = world;
        try
        {
            return IntegrationCheckerBuilder.Build();
        }
        finally
        {
            World.Current = previous;
        }
    }
}
