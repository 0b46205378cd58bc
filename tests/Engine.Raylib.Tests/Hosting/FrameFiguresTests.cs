/*
 * Checks how FrameFigures sums frame times by phase and prints them, using made-up tick counts
 * instead of a running clock.
 */
using System.Diagnostics;
using Vantric.Engine.Raylib.Hosting;

namespace Vantric.Engine.Raylib.Tests.Hosting;

public class FrameFiguresTests
{
    /// <summary>
    /// Stopwatch ticks in one millisecond, as Add takes raw ticks; a frequency of 10,000,000 gives
    /// 10,000.
    /// </summary>
    private static readonly long Millisecond = Stopwatch.Frequency / 1000;

    [Fact]
    public void Frames_are_booked_to_their_phase_with_the_share_of_each_part()
    {
        var figures = new FrameFigures();
        // The first duration is the whole frame and the other four add up to it: 1 + 4 + 1 + 4 =
        // 10 ms.
        for (int i = 0; i < 3; i++) figures.Add("play", 10 * Millisecond, 1 * Millisecond, 4 * Millisecond, 1 * Millisecond, 4 * Millisecond);
        figures.Add("title", 20 * Millisecond, 10 * Millisecond, 5 * Millisecond, 5 * Millisecond, 0);
        // Returning to "play" after "title" must extend the existing phase, not open a third one.
        figures.Add("play", 10 * Millisecond, 1 * Millisecond, 4 * Millisecond, 1 * Millisecond, 4 * Millisecond);

        Assert.Equal(["play", "title"], figures.Phases.Select(p => p.Name));
        var play = figures.Phases[0];
        Assert.Equal(4, play.Frames);
        // Four frames in 40 ms make 100 a second; Scene has 4 of each 10 ms, and Update 10 of the
        // 20 ms in "title".
        Assert.Equal(100, play.FramesPerSecond, 6);
        Assert.Equal(0.4, play.Share(FrameFigures.Part.Scene), 6);
        Assert.Equal(0.5, figures.Phases[1].Share(FrameFigures.Part.Update), 6);
    }

    [Fact]
    public void The_report_has_a_line_per_phase()
    {
        var figures = new FrameFigures();
        figures.Add("boss", 5 * Millisecond, Millisecond, Millisecond, Millisecond, 2 * Millisecond);
        var output = new StringWriter();
        figures.Report(output);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One line besides the phase's own, which comes second; a 5 ms frame reads as 200.0 a
        // second.
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("boss", lines[1]);
        Assert.Contains("200.0", lines[1]);
    }
}
