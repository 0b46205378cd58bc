using Vantric.Engine.Raylib.Input.Internal;

namespace Vantric.Engine.Raylib.Tests.Input;

/// <summary>Presses of a mouse button, key or finger, sampled once a frame, however short the hand made them.</summary>
public class PressLatchTests
{
    public static TheoryData<string, string, string> Presses => new()
    {
        // what, per frame: d = down now, p = a press arrived since the last frame, - = neither; expected flags per frame
        { "held over three frames", "dp d d -", "PH H H R" },
        { "pressed and let go between two frames", "p - -", "PH R -" },
        { "two quick presses in two frames", "p p -", "PH PHR R" },
        { "a quick press, then one that holds", "p dp d -", "PH PHR H R" },
        { "let go and pressed again between two frames", "dp d dp -", "PH H PHR R" },
        { "nothing", "- -", "- -" },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Every_press_counts_once_and_is_released_once(string what, string samples, string expected)
    {
        var latch = new PressLatch();
        var seen = new List<string>();
        foreach (var sample in samples.Split(' '))
        {
            var (pressed, held, released) = latch.Step(sample.Contains('d'), sample.Contains('p'));
            string flags = (pressed ? "P" : "") + (held ? "H" : "") + (released ? "R" : "");
            seen.Add(flags.Length == 0 ? "-" : flags);
        }
        Assert.True(expected == string.Join(" ", seen), $"{what}: {string.Join(" ", seen)}");
    }
}
