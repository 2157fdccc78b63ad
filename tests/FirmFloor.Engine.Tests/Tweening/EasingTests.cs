/*
 * Checks the easing curves at their ends, against worked values, and for overshoot. All tests call
 * Easing.Evaluate with a curve and a progress value.
 */
using FirmFloor.Engine.Tweening;

namespace FirmFloor.Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// Built from the enumeration, so a newly added curve is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        // Progress outside 0 to 1 must be held to the nearer end.
        Assert.Equal(1f, Easing.Evaluate(ease, 7f), 4);
        Assert.Equal(0f, Easing.Evaluate(ease, -3f), 4);
    }

    /// <summary>
    /// For example, InOutQuad gives 2 × 0.25² = 0.125 in its first half and 1 − 2 × 0.25² = 0.875
    /// at 0.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    public void Polynomial_curves_follow_their_formula(Ease ease, float progress, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, progress), 4);
    }

    [Fact]
    public void Back_curves_leave_the_range_briefly_and_elastic_overshoots_only_a_little()
    {
        // Samples 0.01 to 0.99, leaving out the ends, where every curve is exactly 0 or 1.
        var samples = Enumerable.Range(1, 99).Select(i => i / 100f).ToList();

        Assert.True(samples.Min(t => Easing.Evaluate(Ease.InBack, t)) < 0f);
        Assert.True(samples.Max(t => Easing.Evaluate(Ease.OutBack, t)) > 1f);
        var elasticPeak = samples.Max(t => Easing.Evaluate(Ease.OutElastic, t));
        Assert.InRange(elasticPeak, 1.01f, 1.2f);
    }
}
