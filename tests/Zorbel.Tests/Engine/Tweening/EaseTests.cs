/*
 * Checks the easing curves through Eases.Evaluate, first at hand-computed points and then at both
 * ends of each Ease value. The ends matter because a tween has to leave from its start and land on
 * its target whatever its curve.
 */
using Zorbel.Engine.Tweening;

namespace Zorbel.Tests.Engine.Tweening;

public class EaseTests
{
    /// <summary>
    /// Each row is ease, time, expected value. OutQuad at 0.25 gives 1 - 0.75² = 0.4375, and
    /// InOutQuad at 0.75 gives 1 - 2 × 0.25² = 0.875.
    /// </summary>
    public static TheoryData<Ease, float, float> KnownPoints => new()
    {
        { Ease.Linear, 0.25f, 0.25f },
        { Ease.InSine, 0.5f, 1f - MathF.Sqrt(0.5f) },
        { Ease.OutSine, 0.5f, MathF.Sqrt(0.5f) },
        { Ease.InOutSine, 0.25f, (1f - MathF.Sqrt(0.5f)) / 2f },
        { Ease.InOutSine, 0.5f, 0.5f },
        { Ease.InQuad, 0.5f, 0.25f },
        { Ease.OutQuad, 0.5f, 0.75f },
        { Ease.OutQuad, 0.25f, 0.4375f },
        { Ease.InOutQuad, 0.25f, 0.125f },
        { Ease.InOutQuad, 0.75f, 0.875f },
        { Ease.InCubic, 0.5f, 0.125f },
        { Ease.OutCubic, 0.5f, 0.875f },
        { Ease.InOutCubic, 0.25f, 0.0625f },
        // The back curves dip below 0 / overshoot past 1 by about 10 %.
        { Ease.InBack, 0.5f, -0.0876975f },
        { Ease.OutBack, 0.5f, 1.0876975f },
        { Ease.OutBack, 0.8f, 1.0464506f },
        { Ease.OutElastic, 0.1f, 1.25f },
        { Ease.OutBounce, 0.5f, 0.765625f },
        { Ease.OutBounce, 0.25f, 0.47265625f },
    };

    [Theory]
    [MemberData(nameof(KnownPoints))]
    public void Ease_hits_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 4);

    [Fact]
    public void Every_ease_starts_at_zero_and_ends_at_one()
    {
        // Enumerating the enum brings a newly added ease under this check without a new row.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.True(MathF.Abs(Eases.Evaluate(ease, 0f)) < 1e-4f, $"{ease} at 0");
            Assert.True(MathF.Abs(Eases.Evaluate(ease, 1f) - 1f) < 1e-4f, $"{ease} at 1");
        }
    }
}
