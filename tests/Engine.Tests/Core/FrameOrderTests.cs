using Vantric.Engine;

namespace Vantric.Engine.Tests.Core;

public class FrameOrderTests
{
    private class Ticker : Behaviour
    {
        public List<string> Log = null!;
        protected override void OnFrame() => Log.Add(Name);
    }

    [ExecutionOrder(-5)]
    private sealed class EarlyTicker : Ticker { }

    // A script: a name adds a component (capitals run early), -x switches x off, +x on, !x destroys it, | steps a frame.
    [Theory]
    [InlineData("a b c | -b | +b |", "abc ac acb")]                 // switched back on, it joins behind its order
    [InlineData("a b c | -b +b |", "abc abc")]                      // off and on between two frames: it keeps its place
    [InlineData("a b | A | B |", "ab Aab ABab")]                    // a lower order joins in front, behind its own order
    [InlineData("a A b B |", "ABab")]
    [InlineData("a b c d | -b -c -d | A +c | +b |", "abcd a Aac Aacb")] // most of the list leaves at once
    [InlineData("a b c d e f g h | -c | A | +c |", "abcdefgh abdefgh Aabdefgh Aabdefghc")] // a gap, then a merge
    [InlineData("a | b -b | +b |", "a a ab")]                       // switched off before it ever joined
    [InlineData("a b c | !b | | +a -a |", "abc abc ac c")]         // destroyed at the end of the frame
    public void Frame_callbacks_run_in_execution_order_then_in_the_order_components_were_switched_on(string script, string frames)
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var seen = new List<string>();
        var components = new Dictionary<string, Ticker>();
        foreach (string step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step[0])
            {
                case '|': host.Step(); seen.Add(string.Concat(log)); log.Clear(); break;
                case '-': components[step[1..]].Enabled = false; break;
                case '+': components[step[1..]].Enabled = true; break;
                case '!': Component.Destroy(components[step[1..]]); break;
                default:
                    var o = new SceneObject(step);
                    Ticker ticker = char.IsUpper(step[0]) ? o.AddComponent<EarlyTicker>() : o.AddComponent<Ticker>();
                    ticker.Log = log;
                    components[step] = ticker;
                    break;
            }
        }
        Assert.Equal(frames, string.Join(' ', seen));
    }

    [Fact]
    public void Switching_components_off_and_on_every_frame_allocates_nothing()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var tickers = new List<Ticker>();
        for (int i = 0; i < 40; i++)
        {
            var o = new SceneObject(i < 4 ? "E" : "t");
            Ticker ticker = i < 4 ? o.AddComponent<EarlyTicker>() : o.AddComponent<Ticker>();
            ticker.Log = log;
            tickers.Add(ticker);
        }
        int frame = 0;
        // Early ones rejoin in front of the others (a merge), late ones behind them; gaps build up and are squeezed.
        void Frames()
        {
            for (int i = 0; i < 100; i++, frame++)
            {
                tickers[frame % tickers.Count].Enabled = false;
                tickers[(frame + tickers.Count - 3) % tickers.Count].Enabled = true;
                host.Step();
                log.Clear();
            }
        }
        Assert.Equal(0, Allocations.OfSteady(Frames));
    }
}
