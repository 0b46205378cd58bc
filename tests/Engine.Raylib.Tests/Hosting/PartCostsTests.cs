using System.Diagnostics;
using Vantric.Engine.Raylib.Hosting;
using Vantric.Engine.Raylib.Rendering;
using Part = Vantric.Engine.Raylib.Hosting.PartCosts.Part;

namespace Vantric.Engine.Raylib.Tests.Hosting;

public class PartCostsTests
{
    private static long Ticks(double milliseconds) => (long)(milliseconds * Stopwatch.Frequency / 1000);

    [Fact]
    public void Each_part_left_out_in_its_blocks_costs_what_its_frames_save_against_the_blocks_before_them()
    {
        // A frame costs 2 ms and each part what its index says in tenths, plus a drift the neighbouring blocks share;
        // the first frame of every block is slow, as it still pays for the one before. Three rounds of the parts and a whole block.
        var costs = new PartCosts();
        for (long frame = 0; frame < (3 * 2 * 7 + 1) * PartCosts.BlockFrames; frame++)
        {
            double ms = 2.0 + frame / 1000.0;
            if (PartCosts.LeftOut(frame) is { } part) ms -= ((int)part + 1) / 10.0;
            if (frame % PartCosts.BlockFrames == 0) ms += 50;
            costs.Add("play", frame, Ticks(ms));
        }
        foreach (var part in Enum.GetValues<Part>())
            Assert.Equal(((int)part + 1) / 10.0, costs.Cost("play", part)!.Value, 2);
    }

    [Fact]
    public void Parts_are_left_out_in_turn_in_every_other_block_and_a_phase_not_seen_has_no_cost()
    {
        Assert.Null(PartCosts.LeftOut(0));
        Assert.Null(PartCosts.LeftOut(PartCosts.BlockFrames - 1));
        Assert.Equal(Part.Scene, PartCosts.LeftOut(PartCosts.BlockFrames));
        Assert.Null(PartCosts.LeftOut(2 * PartCosts.BlockFrames));
        Assert.Equal(Part.LitMeshes, PartCosts.LeftOut(3 * PartCosts.BlockFrames));
        Assert.Equal(ScenePasses.All, PartCosts.ScenePassesLeftOut(Part.Scene));
        Assert.Equal(ScenePasses.None, PartCosts.ScenePassesLeftOut(Part.Interface));
        Assert.Null(new PartCosts().Cost("title", Part.Scene));
    }
}
