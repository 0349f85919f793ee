/*
 * Checks the curves that Easing.Evaluate returns: their end points, known values in between, and
 * how far they may leave the range from 0 to 1. Max and Min sample a curve to find its extremes
 * for the range tests.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Read from the enum itself, so a newly added ease is tested without a change here. Unset is
    /// among the values.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
            data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_exactly_at_1(Ease ease)
    {
        // Compared without a tolerance: a curve that ends at 0.9999999 would leave a finished
        // tween just short of its end value.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    /// <summary>
    /// InOutQuad is 2t² in its first half, so 0.25 gives 0.125, and the mirrored 0.75 gives 1 -
    /// 0.125 = 0.875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Known_points_of_the_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Fact]
    public void Unset_is_the_library_default_out_quad()
    {
        Assert.Equal(Ease.OutQuad, Tweens.DefaultEase);
        for (var t = 0f; t <= 1f; t += 0.05f)
            Assert.Equal(Easing.Evaluate(Ease.OutQuad, t), Easing.Evaluate(Ease.Unset, t));
    }

    [Fact]
    public void Back_out_overshoots_above_1_and_back_in_dips_below_0()
    {
        // Penner's back with overshoot 1.70158 peaks about 10% past the end.
        var outPeak = Max(Ease.OutBack);
        Assert.InRange(outPeak, 1.09f, 1.11f);
        var inLow = Min(Ease.InBack);
        Assert.InRange(inLow, -0.11f, -0.09f);
        Assert.True(Max(Ease.InOutBack) > 1f && Min(Ease.InOutBack) < 0f);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.OutBounce)]
    public void Curves_without_overshoot_stay_between_0_and_1(Ease ease)
    {
        Assert.True(Min(ease) >= 0f);
        // The small margin allows for float rounding at the top.
        Assert.True(Max(ease) <= 1f + 1e-6f);
    }

    /// <summary>
    /// Takes 1001 evenly spaced samples, both ends included, so a peak between two samples is found
    /// only approximately.
    /// </summary>
    static float Max(Ease ease)
    {
        var max = float.MinValue;
        for (var i = 0; i <= 1000; i++)
            max = Math.Max(max, Easing.Evaluate(ease, i / 1000f));
        return max;
    }

    static float Min(Ease ease)
    {
        var min = float.MaxValue;
        for (var i = 0; i <= 1000; i++)
            min = Math.Min(min, Easing.Evaluate(ease, i / 1000f));
        return min;
    }
}
