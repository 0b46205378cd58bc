using BenchmarkDotNet.Attributes;
using Engine;
using Engine.UI;

namespace Bench;

/// <summary>Layout and draw preparation of a canvas of 500 elements (images, texts, buttons in layout groups), one frame per call.</summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var canvas = UiFactory.CreateCanvas("Bench");
        for (int panel = 0; panel < 10; panel++)
        {
            var card = UiFactory.CreateImage("Card " + panel, canvas.Transform, SpriteLibrary.Rounded, Color.Gray);
            card.AddComponent<GridLayoutGroup>().CellSize = new(100, 60);
            card.RectTransform.SizeDelta = new(1000, 180);
            for (int i = 0; i < 16; i++)
            {
                var button = UiFactory.CreateButton("B" + i, card.Transform, "Item " + i, Color.White, 24);
                var fill = UiFactory.CreateImage("Fill", button.Transform, SpriteLibrary.Pill, Color.Green);
                fill.Type = ImageType.Filled;
                fill.FillAmount = 0.6f;
            }
        }
        // 10 cards + 160 × (button image + label + fill) = 490, plus 10 rich texts.
        for (int i = 0; i < 10; i++) UiFactory.CreateText("Rich " + i, canvas.Transform, "<b>Eat</b> <color=#FFD23F>4</color> more <sprite name=coin>", 30, Color.White);
        _host.Step(2);
    }

    [Benchmark]
    public int LayoutAndPrepareDraw()
    {
        _host.World.Ui.UpdateLayout();
        return _host.World.Ui.PrepareDraw().Count;
    }
}
