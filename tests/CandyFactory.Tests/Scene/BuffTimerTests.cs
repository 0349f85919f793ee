/*
 * Starts a chosen set of buffs on the running game, lets a few frames pass, and checks which timer
 * rows are active and how far each stands below the top.
 */
using Engine.Scene;
using Engine.UI;

namespace CandyFactory.Tests.Scene;

/// <summary>The buff timers show the running buffs only, stacked from the top without a gap.</summary>
public class BuffTimerTests : FactorySceneGame
{
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    public void The_running_buffs_stand_one_under_the_other_from_the_top(bool boost, bool speed, bool autoCollect)
    {
        Run(1);
        var timers = SceneGraph.FindObjectOfType<TimeProgress>()!;
        // Read before a buff is added, so Boost's resting height serves as the top for whichever
        // row comes first.
        var top = timers.Boost!.GetComponent<RectTransform>()!.anchoredPosition.Y;
        if (boost)
            BuffManager.Instance.AddBuffTime(BuffType.Boost, 600f);
        if (speed)
            BuffManager.Instance.AddBuffTime(BuffType.Speed, 600f);
        if (autoCollect)
            BuffManager.Instance.AddBuffTime(BuffType.AutoCollect, 600f);
        Run(0.1);

        // Counts running rows only. With Boost and AutoCollect on, AutoCollect is expected at top
        // - 1 * RowStep, because the hidden Speed row takes no place.
        var place = 0;
        foreach (var (row, running) in new[] { (timers.Boost, boost), (timers.Speed!, speed), (timers.AutoCollect!, autoCollect) })
        {
            Assert.Equal(running, row.activeSelf);
            if (!running)
                continue;
            Assert.Equal(top - place * TimeProgress.RowStep, row.GetComponent<RectTransform>()!.anchoredPosition.Y, 3);
            place++;
        }
    }
}
