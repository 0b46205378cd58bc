using System.Numerics;
using Insights.Charts;
using Vantric.Engine;
using Vantric.Engine.UI;

namespace Game.Desktop.Charts;

/// <summary>
/// The <c>--showcase analytics</c> screen: the charts of the data folder's event journal, one under another, redrawn
/// whenever the journal records another completed level (play in another window on the same <c>--data-dir</c>).
/// Headless it logs one "[Analytics] Charts: ..." line per refresh.
/// </summary>
public sealed class AnalyticsShowcase : Showcase
{
    private const float ChartHeight = 330, Top = 190;
    private static readonly Color Paper = new(0.96f, 0.96f, 0.94f);
    private static readonly Color Ink = new(0.15f, 0.15f, 0.2f);

    public override string Name => "analytics";
    public override string Summary => "the data folder's analytics charts (funnel, level times, sessions, ads, pacing), refreshed at each completed level";

    public override void Build(World world)
    {
        new SceneObject("Camera").AddComponent<Camera>();
        var canvas = UiFactory.CreateCanvas("Analytics");
        UiFactory.CreateImage("Paper", canvas.Transform, null, Paper).RectTransform.Stretch();
        var title = UiFactory.CreateText("Title", canvas.Transform, "ANALYTICS", 64, Ink);
        title.Bold = true;
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(1000, 90));
        var status = UiFactory.CreateText("Status", canvas.Transform, "reading the journal...", 36, Ink);
        UiFactory.Place(status.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -145), new Vector2(1040, 60));

        // The sprite only gives the charts' shape, so they keep it; the textures are what is drawn.
        var shape = new Sprite("Chart", [], (float)ReportCharts.Width / ReportCharts.Height);
        var charts = new Image[ReportCharts.FileNames.Length];
        for (int i = 0; i < charts.Length; i++)
        {
            charts[i] = UiFactory.CreateImage(ReportCharts.FileNames[i], canvas.Transform, shape, Color.White);
            charts[i].PreserveAspect = true;
            UiFactory.Place(charts[i].RectTransform, new Vector2(0.5f, 1), new Vector2(0, -Top - ChartHeight * i), new Vector2(1060, ChartHeight - 10));
        }
        canvas.SceneObject.AddComponent<ChartsRefresher>().Watch(world.Application.PersistentDataPath, charts, status);
    }
}
