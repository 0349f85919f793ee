/*
 * Checks the arithmetic that turns a station's level and speed ratio into knives, seconds per cut
 * and regrow speed. These tests call LineRhythm directly and open no scene, so a failure here
 * points at the formulas rather than at a component.
 */
namespace CandyFactory.Tests.Scene;

/// <summary>The production-line rhythm the scene and the balance tool share.</summary>
public class LineRhythmTests
{
    /// <summary>
    /// The turntable and chopper rows fit 4 / (ratio × knives): level 6 gives 4 / (1.24 × 2) =
    /// 1.613 s. The press row does not: ratio 4 with three knives gives 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(StationKind.Turntable, 1, 1.04f, 1, 3.846f)]
    [InlineData(StationKind.Turntable, 5, 1.2f, 1, 3.333f)]
    [InlineData(StationKind.Turntable, 6, 1.24f, 2, 1.613f)]
    [InlineData(StationKind.Turntable, 25, 2f, 5, 0.4f)]
    [InlineData(StationKind.Chopper, 10, 1.4f, 1, 2.857f)]
    [InlineData(StationKind.Chopper, 11, 1.44f, 2, 1.389f)]
    [InlineData(StationKind.Press, 25, 4f, 3, 0.5f)]
    public void Time_per_cut_follows_the_speed_and_the_knives(StationKind kind, int level, float ratio, int knives, float seconds)
    {
        Assert.Equal(knives, LineRhythm.Knives(kind, level));
        Assert.Equal(seconds, LineRhythm.CutSeconds(kind, level, ratio), 0.001f);
    }

    /// <summary>
    /// Zero knives or zero speed must come back as 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(StationKind.Turntable, 0, 1f)]
    [InlineData(StationKind.Turntable, 5, 0f)]
    [InlineData(StationKind.Chopper, 0, 1f)]
    [InlineData(StationKind.Chopper, 5, 0f)]
    public void A_station_without_knives_or_speed_has_no_rhythm(StationKind kind, int level, float ratio) =>
        Assert.Equal(0f, LineRhythm.CutSeconds(kind, level, ratio));

    [Fact]
    public void Every_factory_of_six_workshops_has_every_station_kind()
    {
        for (var world = 0; world < 12; world++)
        {
            var kinds = new HashSet<StationKind>();
            for (var sort = 1; sort <= 6; sort++)
                kinds.Add(LineRhythm.StationFor(world, sort));
            Assert.Equal(3, kinds.Count);
        }
        Assert.NotEqual(LineRhythm.StationFor(0, 1), LineRhythm.StationFor(1, 1));
    }

    [Theory]
    [InlineData(StationKind.Turntable)]
    [InlineData(StationKind.Chopper)]
    [InlineData(StationKind.Press)]
    public void The_bar_grows_back_a_slice_within_the_free_time_between_two_knives_at_any_speed(StationKind kind)
    {
        foreach (var ratio in new[] { 1f, 2f, 4f, 6f, 12f })
        {
            var grow = LineRhythm.GrowSpeed(kind, ratio);
            Assert.True(grow >= LineRhythm.BaseGrowSpeed);
            // Free time is the gap between two knives less the contact. Chopper and press share
            // the clip formula, where a knife has half the clip. Regrowing may use half of that
            // free time.
            var freeSeconds = kind == StationKind.Turntable
                ? (360f / LineRhythm.TurntableKnifeSlots - LineRhythm.TurntableContactDegrees) / LineRhythm.TurntableAngleSpeed(ratio)
                : LineRhythm.ChopperClipSeconds / LineRhythm.ChopperPlaySpeed(ratio) * (0.5f - LineRhythm.ChopperContactShare);
            Assert.True(LineRhythm.SliceWidth / grow <= freeSeconds / 2f + 1e-5f, $"ratio {ratio}: regrowing takes {LineRhythm.SliceWidth / grow} s of {freeSeconds} s");
        }
    }
}
