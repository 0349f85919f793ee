/*
 * Drives the flying reward on the main screen by stepping game time and reading FlyGoldMgr and the
 * reward's object. Once FLYITEMTIME has passed, isFly turns true and the reward shows; StartReward
 * brings a test to that point. From there the reward is left to expire or is tapped, which opens
 * UIFlyReward and holds the count until that window closes. The path tests skip the timeline and
 * call GetMovePath and RandomPos directly.
 */
using System.Numerics;
using Engine.UI;

namespace CandyFactory.Tests.Windows;

/// <summary>The flying reward on the main screen: its path, its timeline, and its window.</summary>
public sealed class FlyRewardTests : BattleWindowTest
{
    static FlyReward Fly => Main.flyReward!;

    /// <summary>
    /// The legs cover a diagonal going left, a level one going right, and a level one from the
    /// centre, so both signs of the hop and a zero height difference are tried.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Legs() => new()
    {
        { new Vector3(200f, 300f, 0f), new Vector3(-200f, -300f, 0f) },
        { new Vector3(-200f, 30f, 0f), new Vector3(200f, 30f, 0f) },
        { new Vector3(0f, 0f, 0f), new Vector3(-475f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Legs))]
    public void A_leg_starts_where_the_reward_is_ends_at_its_rest_point_and_hops_evenly(Vector3 start, Vector3 end)
    {
        var points = new Vector3[5];
        Fly.Z_POS = 0f;

        Fly.GetMovePath(start, end, points);

        Assert.Equal(start, points[0]);
        Assert.Equal(end, points[^1]);
        // Five points make four hops. From X 200 to -200 the hop is -100, so the points must lie
        // at 200, 100, 0, -100 and -200.
        var hop = (end.X - start.X) / 4f;
        for (var i = 1; i < points.Length; i++)
        {
            Assert.Equal(hop, points[i].X - points[i - 1].X, 3);
            // The wobble stays small around the straight line: no dive, no jump.
            var line = start.Y + ((end.Y - start.Y) * i / 4f);
            // The band is centred on the straight line's height at that point: from Y 300 to -300
            // the second point's line is 300 - 600 / 4 = 150. It scales with wobbleScale, so
            // changing that field doesn't break the test.
            Assert.InRange(points[i].Y - line, -1.5f * Fly.wobbleScale, 1.5f * Fly.wobbleScale);
        }
    }

    [Fact]
    public void Consecutive_rest_points_are_never_the_same()
    {
        Fly.gameObject.SetActive(true);
        // The fixed seed makes the 200 draws the same on each run. With three rest points, a plain
        // uniform draw would repeat about one time in three, so a lost guard would show quickly.
        Fly.random = new System.Random(7);
        Assert.Equal(3, Fly.posList.Count);
        var previous = Fly.repePos;
        for (var i = 0; i < 200; i++)
        {
            Fly.RandomPos();
            Assert.NotEqual(previous, Fly.repePos);
            previous = Fly.repePos;
        }
    }

    void StartReward()
    {
        UnlockWorkshops(FirstFactory, 1);
        // The extra 0.2 seconds carries the count past the limit in spite of frame steps and
        // rounding. The reward may thus have been flying for a moment when this returns, which the
        // waits in the tests allow for.
        Seconds(FlyGoldMgr.FLYITEMTIME + 0.2f);
        Assert.True(FlyGoldMgr.Instance.isFly);
        Assert.True(Fly.gameObject.activeSelf);
    }

    [Fact]
    public void An_untapped_reward_leaves_after_thirty_seconds_and_the_next_comes_a_minute_later()
    {
        StartReward();

        Seconds(FlyReward.REWARD_DISAPPEAR_TIME - 1f);
        Assert.True(Fly.gameObject.activeSelf);
        // Completes the last second of the stay and adds the time the reward takes to leave, with
        // a small margin before the object must be off.
        Seconds(1f + FlyReward.LeaveTime + 0.2f);
        Assert.False(Fly.gameObject.activeSelf);
        Assert.False(FlyGoldMgr.Instance.isFly);

        Seconds(FlyGoldMgr.FLYITEMTIME - 1f);
        Assert.False(Fly.gameObject.activeSelf);
        // Together with the wait before it this makes FLYITEMTIME plus 0.2 seconds, so the reward
        // is pinned to appear in that last stretch, neither earlier nor later.
        Seconds(1.2f);
        Assert.True(Fly.gameObject.activeSelf);
    }

    [Fact]
    public void A_tap_opens_the_offer_and_only_its_closing_lets_the_next_minute_count()
    {
        StartReward();
        Seconds(1f);

        Tap(Fly.GetComponent<Button>()!);

        Assert.False(Fly.gameObject.activeSelf);
        Assert.True(UI.Instance.IsShown(UIFlyReward.TemplatePath));
        Seconds(FlyGoldMgr.FLYITEMTIME * 2);
        Assert.True(FlyGoldMgr.Instance.isFly);
        // Zero after twice the interval shows that the count itself stands still while the offer
        // is open, not just that no second reward is seen.
        Assert.Equal(0f, FlyGoldMgr.Instance.CurrentTime);

        UI.Instance.CloseForm<UIFlyReward>();
        Seconds(0.5f);
        Assert.False(FlyGoldMgr.Instance.isFly);
        Seconds(FlyGoldMgr.FLYITEMTIME);
        Assert.True(FlyGoldMgr.Instance.isFly);
        Assert.True(Fly.gameObject.activeSelf);
    }

    [Fact]
    public void The_film_rig_shows_the_gift_for_a_buff_and_the_coins_for_gold()
    {
        var rig = Engine.Scene.GameObject.Find("FlyCamera")!.GetComponent<FlyCamera>()!;
        foreach (var (type, gift) in new[] { (FlyRewardType.Coin, false), (FlyRewardType.Boost, true), (FlyRewardType.Speed, true), (FlyRewardType.AutoCollect, true) })
        {
            // A list of one type leaves the draw no choice. Clearing isFly lets the count run
            // again, as the reward of the previous round is still out.
            FlyGoldMgr.Instance.typeList = [type];
            FlyGoldMgr.Instance.isFly = false;
            UnlockWorkshops(FirstFactory, 1);
            Seconds(FlyGoldMgr.FLYITEMTIME + 0.2f);

            Assert.Equal(type, rig.currentType);
            Assert.Equal(gift, rig.nd_Gift!.activeSelf);
            Assert.Equal(!gift, rig.nd_Gold!.activeSelf);
        }
    }
}
