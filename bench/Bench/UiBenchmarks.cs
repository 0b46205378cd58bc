using BenchmarkDotNet.Attributes;
using Vantric.Engine;
using Vantric.Engine.UI;

namespace Bench;

/// <summary>
/// Layout and draw preparation of a canvas of 500 elements (images, texts, buttons in layout groups), one frame per
/// call. Each frame changes a label and a card's size, as a HUD's counters and a sliding panel do, so the layout
/// that drawing needs is redone, not skipped as clean.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private HeadlessHost _host = null!;
    private readonly List<Text> _labels = new();
    private readonly List<RectTransform> _cards = new();
    private int _frame;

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
            _cards.Add(card.RectTransform);
            for (int i = 0; i < 16; i++)
            {
                var button = UiFactory.CreateButton("B" + i, card.Transform, "Item " + i, Color.White, 24);
                _labels.Add(button.SceneObject.GetComponentInChildren<Text>()!);
                var fill = UiFactory.CreateImage("Fill", button.Transform, SpriteLibrary.Pill, Color.Green);
                fill.Type = ImageType.Filled;
                fill.FillAmount = 0.6f;
            }
        }
        // 10 cards + 160 × (button image + label + fill) = 490, plus 10 rich texts.
        for (int i = 0; i < 10; i++) UiFactory.CreateText("Rich " + i, canvas.Transform, "<b>Eat</b> <color=#FFD23F>4</color> more <sprite name=coin>", 30, Color.White);
        _host.Step(2);
    }

    private static readonly string[] Counters = ["0", "12", "345", "6789"];

    [Benchmark]
    public int LayoutAndPrepareDraw()
    {
        int frame = ++_frame;
        _labels[frame % _labels.Count].Content = Counters[frame % Counters.Length];
        _cards[frame % _cards.Count].SizeDelta = new(1000 - frame % 2 * 40, 180);
        _host.World.Ui.UpdateLayout();
        return _host.World.Ui.PrepareDraw().Count;
    }
}
