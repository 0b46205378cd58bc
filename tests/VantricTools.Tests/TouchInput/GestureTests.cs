/*
 * Checks the arithmetic of swipes and two-finger gestures on hand-made input, without a running
 * world. Swipe tests drive a SwipeInfo through Start, End and Cancel and read its fields. Pinch
 * tests build touches with Finger, pass them to the static PinchDetector and then read its static
 * results, so CalculatePinch must run before each reading.
 */
using System.Numerics;
using Vantric.Engine;
using VantricTools.TouchInput;
using static VantricTools.TouchInput.SwipeInfo.Direction;

namespace VantricTools.Tests.TouchInput;

public class GestureTests
{
    [Theory]
    [InlineData(0f, UP)]
    [InlineData(44.99f, UP)]
    [InlineData(45f, RIGHT)]     // each boundary belongs to the clockwise-next direction
    [InlineData(134.99f, RIGHT)]
    [InlineData(135f, DOWN)]
    [InlineData(224.99f, DOWN)]
    [InlineData(225f, LEFT)]
    [InlineData(314.99f, LEFT)]
    [InlineData(315f, UP)]
    [InlineData(359.99f, UP)]
    public void The_direction_of_an_angle_changes_at_45_135_225_and_315(float angle, SwipeInfo.Direction expected) =>
        Assert.Equal(expected, SwipeInfo.DirectionOf(angle));

    /// <summary>
    /// Angles come from the vector between start and end. From (500, 500) to (200, 200) it is
    /// (-300, -300): 225 degrees clockwise from up, with length 300 * √2 = 424.26. At exactly 225
    /// the direction is already LEFT.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 100, 700, 0f, UP, 600f)]
    [InlineData(500, 500, 200, 200, 225f, LEFT, 424.26f)]
    [InlineData(300, 300, 300, 300, 0f, UP, 0f)]       // no motion
    [InlineData(0, 0, 400, 0, 90f, RIGHT, 400f)]
    [InlineData(0, 400, 0, 0, 180f, DOWN, 400f)]
    [InlineData(400, 0, 0, 0, 270f, LEFT, 400f)]
    [InlineData(0, 0, 100, 100, 45f, RIGHT, 141.42f)]
    [InlineData(0, 0, -100, 100, 315f, UP, 141.42f)]
    [InlineData(0, 0, -0.0001f, 1000, 0f, UP, 1000f)]  // a hair left of straight up wraps to 0, never 360
    public void A_swipe_measures_its_angle_clockwise_from_up(float x0, float y0, float x1, float y1, float angle, SwipeInfo.Direction direction, float length)
    {
        var swipe = new SwipeInfo();
        swipe.Start(3, new Vector2(x0, y0));
        swipe.End(new Vector2(x1, y1));
        Assert.Equal(angle, swipe.angle, 0.01f);
        // Guards the wrap at the top of the range. The row a hair left of up lies about 0.000006
        // degrees below zero; adding 360 to that in a float rounds to 360 itself, which this range
        // refuses.
        Assert.InRange(swipe.angle, 0f, 359.999f);
        Assert.Equal(direction, swipe.direction);
        Assert.Equal(length, swipe.length, 0.01f);
        Assert.Equal(3, swipe.id);
        Assert.True(swipe.ended && !swipe.started);
    }

    /// <summary>
    /// Cancelling resets the angle and the end point but not the length or direction. LEFT
    /// therefore stands beside an angle of 0, and the direction cannot be worked out again from the
    /// angle afterwards.
    /// </summary>
    [Fact]
    public void Cancelling_an_ended_swipe_keeps_its_length_and_direction()
    {
        var swipe = new SwipeInfo();
        swipe.Start(0, new Vector2(0, 0));
        swipe.End(new Vector2(-600, 0));
        swipe.Cancel();
        Assert.Equal((600f, LEFT, 0f, Vector2.Zero), (swipe.length, swipe.direction, swipe.angle, swipe.end));
        Assert.True(swipe.cancelled && !swipe.ended && !swipe.started);
    }

    /// <summary>
    /// The position is where the finger is now and dx, dy is how it got there this frame, so its
    /// previous position is the position minus the delta. The phase follows from the delta alone.
    /// </summary>
    private static Touch Finger(int id, float x, float y, float dx = 0, float dy = 0) =>
        new(id, new Vector2(x, y), new Vector2(dx, dy), dx == 0 && dy == 0 ? TouchPhase.Stationary : TouchPhase.Moved);

    /// <summary>
    /// Expected turns are degrees times π/2: 2 * 1.5708 = 3.1416. In the row that crosses the axis,
    /// plain subtraction would give 1 - 359 = -358 degrees, so the change must take the short way
    /// round.
    /// </summary>
    public static TheoryData<string, Touch[], float, float> Pinches => new()
    {
        // what, the two touches, pinch distance change, turn angle change (after the π/2 factor)
        { "still fingers", [Finger(0, 100, 100), Finger(1, 200, 100)], 0f, 0f },
        { "apart by 3 px", [Finger(0, 100, 100), Finger(1, 203, 100, 3, 0)], 3f, 0f },
        { "apart by 0.05 px: too little", [Finger(0, 100, 100), Finger(1, 200.05f, 100, 0.05f, 0)], 0f, 0f },
        { "2 degrees counter-clockwise", [Finger(0, 0, 0), Finger(1, 100 * MathF.Cos(0.0349066f), 100 * MathF.Sin(0.0349066f), 100 * MathF.Cos(0.0349066f) - 100, 100 * MathF.Sin(0.0349066f))], 0f, 3.1416f },
        { "crossing the +x axis from 359 to 1 degree", [Finger(0, 0, 0), Finger(1, 100 * MathF.Cos(0.0174533f), 100 * MathF.Sin(0.0174533f), 100 * (MathF.Cos(0.0174533f) - MathF.Cos(-0.0174533f)), 100 * (MathF.Sin(0.0174533f) - MathF.Sin(-0.0174533f)))], 0f, 3.1416f },
        { "one finger only", [Finger(0, 100, 100, 5, 5)], 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Pinches))]
    public void A_pinch_measures_this_frames_change_of_distance_and_angle(string what, Touch[] touches, float distance, float turn)
    {
        // The results are static and outlive the call, so the rows for still fingers and for one
        // finger need them set to zero, whatever an earlier row left there.
        PinchDetector.CalculatePinch(touches);
        Assert.True(MathF.Abs(distance - PinchDetector.pinchDistanceDelta) < 0.01f, $"{what}: distance change {PinchDetector.pinchDistanceDelta}");
        Assert.True(MathF.Abs(turn - PinchDetector.turnAngleDelta) < 0.01f, $"{what}: turn {PinchDetector.turnAngleDelta}");
    }
}
