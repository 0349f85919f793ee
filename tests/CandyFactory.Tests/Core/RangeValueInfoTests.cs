/*
 * Pins down the two operations of RangeValueInfo: Clamp moves a value to a bound and ignores the
 * inclusive flags, while IsInRange obeys them.
 */
namespace CandyFactory.Tests.Core;

public sealed class RangeValueInfoTests
{
    [Theory]
    [InlineData(-5f, -2f)]
    [InlineData(-2f, -2f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(3f, 3f)]
    [InlineData(7f, 3f)]
    [InlineData(float.NegativeInfinity, -2f)]
    [InlineData(float.PositiveInfinity, 3f)]
    public void Clamping_brings_a_value_into_the_bounds_whatever_the_flags(float value, float expected)
    {
        var open = new RangeValueInfo(-2f, 3f, isMinEqual: false, isMaxEqual: false);
        var closed = new RangeValueInfo(-2f, 3f);

        Assert.Equal(expected, open.Clamp(value));
        Assert.Equal(expected, closed.Clamp(value));
        // The origin shifts both bounds: with 10 the range -2 to 3 becomes 8 to 13, so 7 + 10 = 17
        // is clamped to 13.
        Assert.Equal(expected + 10f, closed.Clamp(value + 10f, origin: 10f));
    }

    [Fact]
    public void With_crossed_bounds_the_lower_one_wins()
    {
        var crossed = new RangeValueInfo(5f, 1f);

        Assert.Equal(5f, crossed.Clamp(3f));
        Assert.Equal(5f, crossed.Clamp(0f));
        // The lower bound is checked first: 3 and 0 are below 5 and become 5. 9 is not below 5 but
        // lies above 1, so it becomes 1.
        Assert.Equal(1f, crossed.Clamp(9f));
    }

    [Theory]
    [InlineData(1f, true, true, true)]
    [InlineData(1f, false, true, false)]
    [InlineData(4f, true, true, true)]
    [InlineData(4f, true, false, false)]
    [InlineData(2.5f, false, false, true)]
    [InlineData(0.999f, true, true, false)]
    [InlineData(4.001f, true, true, false)]
    [InlineData(float.NaN, true, true, false)]
    public void A_bound_belongs_to_the_range_only_when_its_flag_says_so(float value, bool isMinEqual, bool isMaxEqual, bool inRange)
    {
        // NaN fails every comparison, so it is outside even with both bounds included.
        Assert.Equal(inRange, new RangeValueInfo(1f, 4f, isMinEqual, isMaxEqual).IsInRange(value));
    }

    [Fact]
    public void A_bound_written_later_takes_effect()
    {
        var limit = new RangeValueInfo(0f, 2f);

        limit.maxValue = 8f;

        Assert.Equal(6f, limit.Clamp(6f));
        Assert.Equal("[0, 8]", limit.ToString());
    }
}
