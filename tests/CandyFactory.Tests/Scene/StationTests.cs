/*
 * Opens factories at chosen levels and checks how the level sets the number of knives and how clip
 * events hold or free the candy bar. The chopper tests call OnModelAnimationEvent themselves and
 * do not wait for an animation, so each change of state follows from one known event. The
 * remaining tests let time run and look at the bar's length, the reported gold time and the
 * creature's pose.
 */
using Engine.Animation;

namespace CandyFactory.Tests.Scene;

/// <summary>The knife stations: knives by level, bar release by clip events, and the gold time they report.</summary>
public class StationTests : FactorySceneGame
{
    /// <summary>
    /// The count is (level - 1) / 5 + 1 in whole numbers: level 5 gives 0 + 1, level 6 gives 1 + 1
    /// and level 25 gives 4 + 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(25, 5)]
    public void A_turntable_shows_one_knife_per_five_levels(int level, int knives)
    {
        var scene = Open(1, [level]);
        var line = Assert.IsType<WorldLine1>(scene.lineList[0].worldLine);
        var active = 0;
        foreach (var knife in line.zhuanLunComponent!.DaoList)
            active += knife.activeSelf ? 1 : 0;
        Assert.Equal(knives, active);
        Assert.True(line.zhuanLunComponent.DaoList[0].activeSelf);
    }

    /// <summary>
    /// Levels 10 and 11 lie on either side of the step at which the second blade, DaoList[1],
    /// appears.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void A_chopper_with_one_blade_keeps_the_bar_held_through_up(int level, bool heldAfterUp)
    {
        var scene = Open(2, [level]);
        var line = Assert.IsType<WorldLine2>(scene.lineList[0].worldLine);
        Assert.Equal(level > 10, line.DaoList[1].activeSelf);
        // Set by hand as if the knife had met the bar, so that the event alone decides whether it
        // is cleared.
        line.isTouchKnife = true;
        line.OnModelAnimationEvent(line.transform, ChopperClips.Up);
        Assert.Equal(heldAfterUp, line.isTouchKnife);
        // The two cut flags take turns at both levels: Up sets the first and clears the second,
        // and Down swaps them.
        Assert.True(line.cutList[0]);
        Assert.False(line.cutList[1]);
        line.OnModelAnimationEvent(line.transform, ChopperClips.Down);
        Assert.False(line.isTouchKnife);
        Assert.False(line.cutList[0]);
        Assert.True(line.cutList[1]);
    }

    /// <summary>
    /// Here Down is the deciding event: at level 10 it frees the bar, at 11 the bar stays held, and
    /// the Up that follows changes neither result.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void The_releasing_chopper_lets_go_on_down_only_with_one_blade(int level, bool heldAfterDown)
    {
        var scene = Open(3, [level]);
        var line = Assert.IsType<WorldLine3>(scene.lineList[0].worldLine);
        line.isTouchKnife = true;
        line.OnModelAnimationEvent(line.transform, ChopperClips.Down);
        Assert.Equal(heldAfterDown, line.isTouchKnife);
        line.OnModelAnimationEvent(line.transform, ChopperClips.Up);
        Assert.Equal(heldAfterDown, line.isTouchKnife);
    }

    [Fact]
    public void A_turntable_reports_the_time_of_one_cut_at_level_one()
    {
        var scene = Open(1, [1]);
        Assert.Equal(360f / 93.6f, scene.lineList[0].worldLine!.GetOnceGetGoldTime(), 0.001f);
    }

    [Fact]
    public void A_cut_shortens_the_bar_by_one_slice_and_the_bar_grows_back_to_one_slice_past_the_knife()
    {
        var scene = Open(1, [1]);
        var line = scene.lineList[0];
        Run(3);
        var bar = line.candyComponent!.transform;
        // Frees the bar so that it can grow for two seconds to its full length before it is
        // measured.
        line.worldLine!.isTouchKnife = false;
        Run(2);
        var full = bar.localScale.Z;
        Assert.Equal(line.MaxScale(), full, 0.02f);
        line.CreateOnceProduct();
        // Compared with the measured length, since that may be up to 0.02 off MaxScale, which
        // would hide an error in a slice of 0.04. No frame runs between the cut and this line, so
        // the bar cannot grow back meanwhile.
        Assert.Equal(full - 0.04f, bar.localScale.Z, 0.0001f);
        Assert.Equal(0.04f * CandyComponent.width, CandyComponent.sliceWidth, 0.0001f);
    }
}

/// <summary>The creatures beside the stations move: their rigs get the game's motions and state numbers.</summary>
public class StationCreatureTests : FactorySceneGame
{
    [Fact]
    public void A_running_line_moves_its_creature_without_a_warning()
    {
        // Opened before the scene, so that warnings raised while the creature is being built are
        // caught as well.
        using var log = new CandyFactory.Tests.Core.LogCapture();
        var scene = Open(1, [5]);
        var creature = scene.lineList[0].GetComponentInChildren<MonsterComponent>()!;
        var body = creature.transform.Find("Body")!;
        var seen = new HashSet<System.Numerics.Vector3>();
        for (var i = 0; i < 60; i++)
        {
            Run(0.05);
            // Position, angles and scale are summed into one value per sample, and the set drops
            // repeats. The 60 samples span three seconds, and a still body would leave a single
            // entry.
            seen.Add(body.localPosition + body.localEulerAngles + body.localScale);
        }

        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("animator", StringComparison.Ordinal));
        Assert.True(seen.Count > 5, "the creature's body moves while its line runs");
    }
}
