using Vantric.Engine;
using Vantric.Engine.UI;
using Vantric.TarvoSDK;
using VantricTools.Core.DesignPatterns;

namespace VantricTools.TarvoManager.Checker;

/// <summary>
/// The <c>--showcase integration</c> screen: the SDK started as the game starts it, and the integration
/// checker open over a plain backdrop; F2 closes and reopens it. Every row is also written to the log.
/// Keys come from a "VantricSettings.json" in the data folder (<c>--data-dir</c>) and show masked.
/// </summary>
public sealed class IntegrationCheckerShowcase : Showcase
{
    public override string Name => "integration";
    public override string Summary => "the SDK's integration checker (F2 in the game): settings, services started, keys masked";

    public override void Build(World world)
    {
        new SceneObject("Camera").AddComponent<Camera>();
        var backdrop = UiFactory.CreateCanvas("Backdrop", sortingOrder: -1);
        UiFactory.CreateImage("Sky", backdrop.Transform, null, new Color(0.45f, 0.7f, 0.92f)).RectTransform.Stretch();
        SDKSetup.SetupSDK(world);
        var checker = IntegrationChecker.Instance ?? IntegrationChecker.Create(world);
        var panel = checker.checkerPanel!;
        panel.SetActive(true);
        LogRows(world, panel);
    }

    private static void LogRows(World world, Panel panel)
    {
        var lines = new List<string>();
        foreach (Transform row in panel.defaultTitle!.Transform.Parent!.Children)
        {
            if (!row.SceneObject.ActiveSelf) continue;
            if (row.SceneObject.GetComponent<Title>() is { titleText: { } title }) lines.Add(title.Content);
            else if (row.SceneObject.GetComponent<Info>() is { } info) lines.Add($"{info.titleText?.Content} {info.valueText?.Content}");
        }
        foreach (var line in lines) world.Log.Info("Integration checker: " + line);
    }
}
