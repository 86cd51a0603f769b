/*
 * Checks the ball view's motion arithmetic by calling the static BallMotion functions with plain
 * vectors, angles and times. There is no scene and no shared state, so the tests can run in any
 * order. Expected values are literals worked out by hand, so a changed speed, duration or
 * amplitude shows up here as a number.
 */
using System.Numerics;
using Zorbel.Board;

namespace Zorbel.Tests.BallView;

/// <summary>The ball view's motions as plain numbers, without a scene.</summary>
public class BallMotionTests
{
    [Fact]
    public void Each_flight_segment_is_150_units_a_second_faster_than_the_one_before()
    {
        // The legs are 1800, 1950 and 3150 long and are flown at 1800, 1950 and 2100 units a
        // second, which gives 1, 1 and 1.5 seconds.
        var path = new[] { new Vector3(0, 0, 0), new Vector3(0, 1800, 0), new Vector3(1950, 1800, 0), new Vector3(1950, 4950, 0) };
        var seconds = new float[3];
        for (var i = 0; i < 3; i++) seconds[i] = BallMotion.travelSeconds(path[i], path[i + 1], BallMotion.segmentSpeed(1800, i));
        Assert.Equal(new[] { 1f, 1f, 1.5f }, seconds);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]      // out by the whole push
    [InlineData(2f, -0.6f)]   // back past its place
    [InlineData(3f, 0.3f)]
    [InlineData(4f, 0f)]      // settled
    [InlineData(9f, 0f)]
    [InlineData(-1f, 0f)]
    public void A_bump_swings_out_back_past_its_place_and_settles(float phase, float offset) =>
        Assert.Equal(offset, BallMotion.bumpAt(phase), 4);

    [Fact]
    public void A_bump_pushes_straight_away_from_the_landing_and_not_at_all_from_its_own_place()
    {
        // (30, 40) lies 50 from the landing, so its direction is (0.6, 0.8) and a force of 10
        // gives (6, 8). A ball at the landing itself has no direction and must get exactly zero.
        var push = BallMotion.bumpPush(new Vector3(30, 40, 0), Vector3.Zero, 10);
        Assert.Equal(6f, push.X, 4);
        Assert.Equal(8f, push.Y, 4);
        Assert.Equal(Vector3.Zero, BallMotion.bumpPush(new Vector3(5, 5, 0), new Vector3(5, 5, 0), 10));
        Assert.Equal(0.6f, BallMotion.bumpSeconds, 4);
    }

    [Theory]
    [InlineData(90f, 90f, 0f, 0.1125f)]
    [InlineData(-90f, 270f, 360f, 0.3375f)]  // the short way round, through 360
    [InlineData(720f, 0f, 0f, 0f)]
    [InlineData(181f, 181f, 360f, 0.22625f)]
    public void The_turn_back_upright_takes_the_short_way(float z, float from, float to, float seconds)
    {
        // Expected seconds are the start angle, brought into 0 to 360, divided by 800: -90 becomes
        // 270, and 270 / 800 = 0.3375.
        var turn = BallMotion.uprightTurn(z);
        Assert.Equal((from, to), (turn.from, turn.to));
        Assert.Equal(seconds, turn.seconds, 5);
    }

    [Theory]
    [InlineData(true, 0f, 1.3f, 0.55f, 0.7f, 0.55f)]
    [InlineData(true, 0.25f, 1.3f, 0.3f, 0.7f, 0.55f)]
    [InlineData(true, 0.8f, 0.7f, 0.3f, 0f, 0f)]     // in the second half only the way back is left
    [InlineData(false, 1.35f, 0.7f, 0.3f, 1.3f, 0.55f)] // a later cycle joins at its phase
    public void Aim_dots_pulse_in_step_from_their_phase(bool isSort, float time, float first, float firstSeconds, float second, float secondSeconds)
    {
        // A full cycle is two halves of 0.55, or 1.1 seconds. At 1.35 the phase is 0.25, so the
        // running half has 0.3 left.
        var pulse = BallMotion.aimPulse(isSort, time, 0.55f);
        Assert.Equal(first, pulse.first);
        Assert.Equal(firstSeconds, pulse.firstSeconds, 4);
        Assert.Equal((second, secondSeconds), (pulse.second, MathF.Round(pulse.secondSeconds, 4)));
    }
}
