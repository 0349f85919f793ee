/*
 * Drives the flying reward from its appearance to its payment in a booted battle scene. Offer
 * limits the manager's type list to one kind, waits out the interval and taps the flying button,
 * so a test starts with the window open on a known kind. The buff tests compare the seconds on the
 * panel with the Connector's duration and with the growth of the buff's remaining time, and the
 * coin tests compare FreeGold with the wallet. The payment comes after the advert click, so time
 * has to run before a result is read.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using MathSelf;

namespace CandyFactory.Tests.Windows;

/// <summary>The flying reward's offer: what each kind shows and grants, paid once per offer.</summary>
public sealed class UIFlyRewardTests : BattleWindowTest
{
    /// <summary>
    /// The list with a single entry makes the pick certain. The extra 0.2 seconds carry the clock
    /// past the interval, and the half second after the tap gives the window time to open.
    /// </summary>
    UIFlyReward Offer(FlyRewardType type)
    {
        UnlockWorkshops(FirstFactory, 1);
        FlyGoldMgr.Instance.typeList = [type];
        Seconds(FlyGoldMgr.FLYITEMTIME + 0.2f);
        Tap(Main.flyReward!.GetComponent<Button>()!);
        Seconds(0.5f);
        return UI.Instance.GetForm<UIFlyReward>(true)!;
    }

    static Text Money(GameObject panel) => panel.transform.Find("lb_money")!.gameObject.GetComponent<Text>()!;

    public static TheoryData<FlyRewardType, BuffType> Buffs() => new()
    {
        { FlyRewardType.AutoCollect, BuffType.AutoCollect },
        { FlyRewardType.Boost, BuffType.Boost },
        { FlyRewardType.Speed, BuffType.Speed },
    };

    /// <summary>
    /// The difference is in ticks, 10,000,000 to the second, so an end 25,000,000 ticks ahead gives
    /// 2.5. An expired buff would come out negative and is held at 0, so a grant can be added to
    /// the result.
    /// </summary>
    static double LeftSeconds(BuffType buff)
    {
        var info = BuffManager.Instance.GetBuffInfoByType(buff)!;
        return Math.Max(0d, (info.BuffEndTime - Engine.Time.WallClock.NowTicks) / (double)TimeSpan.TicksPerSecond);
    }

    static float Grant(FlyRewardType type) => type switch
    {
        FlyRewardType.AutoCollect => Connector.Instance.AutoCollectTime(),
        FlyRewardType.Boost => Connector.Instance.FlyDoubleTime(),
        _ => Connector.Instance.FlySpeedBuffTime(),
    };

    [Fact]
    public void A_buff_offer_shown_again_after_a_change_of_language_says_its_seconds_in_that_language()
    {
        var window = Offer(FlyRewardType.Boost);
        var seconds = ((int)Grant(FlyRewardType.Boost)).ToString(CultureInfo.InvariantCulture);
        Assert.Equal(seconds + "s", Money(window.Boost!).text);
        UI.Instance.CloseForm<UIFlyReward>();
        Seconds(0.5f);

        try
        {
            GameSettings.Instance.SetLanguage(GameLanguage.Chinese);
            // The test goes on reading the first window reference, so it relies on the reopened
            // form being the same object with its text written again.
            UI.Instance.Show<UIFlyReward, FlyRewardType>(FlyRewardType.Boost);
            Seconds(0.5f);

            Assert.Equal(seconds + "秒", Money(window.Boost!).text);
        }
        finally
        {
            GameSettings.Instance.SetLanguage(GameLanguage.English);
        }
    }

    [Theory]
    [MemberData(nameof(Buffs))]
    public void A_buff_offer_shows_the_duration_its_advert_grants_and_grants_it_once(FlyRewardType type, BuffType buff)
    {
        var window = Offer(type);
        var panels = new Dictionary<FlyRewardType, GameObject>
        {
            [FlyRewardType.Coin] = window.Coin!,
            [FlyRewardType.AutoCollect] = window.AutoCollect!,
            [FlyRewardType.Boost] = window.Boost!,
            [FlyRewardType.Speed] = window.Speed!,
        };
        // Comparing the whole list of active panels proves both that the right one shows and that
        // the other three are hidden.
        Assert.Equal([type], panels.Where(p => p.Value.activeSelf).Select(p => p.Key));
        var seconds = (int)Grant(type);
        Assert.Equal(seconds.ToString(CultureInfo.InvariantCulture) + "s", Money(panels[type]).text);
        var before = LeftSeconds(buff);

        // Two clicks before the first advert has come back: one offer, one payment.
        var watch = window.addBtnListenerList[0]!;
        watch.Click();
        watch.Click();
        Seconds(0.5f);

        // Precision 0 compares whole seconds, as the clock moves on between the two readings. A
        // second payment would add the full duration again and fail.
        Assert.Equal(before + seconds, LeftSeconds(buff), 0);
        Assert.False(UI.Instance.IsShown(UIFlyReward.TemplatePath));
        Assert.False(FlyGoldMgr.Instance.isFly);
    }

    [Fact]
    public void A_coin_offer_pays_the_gold_fixed_when_the_reward_started_once()
    {
        var window = Offer(FlyRewardType.Coin);
        // The amount is read before further workshops open, so a window that recalculated it at
        // payment would miss this figure.
        var gold = FlyGoldMgr.Instance.FreeGold;
        Assert.True(gold > 0);
        Assert.Equal(new BigNumber(gold).ToValue(), Money(window.Coin!).text);
        // More production after the start does not change the offer.
        UnlockWorkshops(FirstFactory, 2);
        var before = PlayerManager.Instance.Gold;

        Tap(window.addBtnListenerList[0]!);
        Seconds(0.5f);

        Assert.Equal(before + gold, PlayerManager.Instance.Gold);
    }

    [Fact]
    public void An_advert_that_ends_after_the_window_was_closed_pays_once_and_frees_the_next_reward()
    {
        var window = Offer(FlyRewardType.Coin);
        var gold = FlyGoldMgr.Instance.FreeGold;
        var before = PlayerManager.Instance.Gold;

        window.addBtnListenerList[0]!.Click();
        // No time runs between the click and the closing, so the payment has to arrive without an
        // open window.
        UI.Instance.CloseAllForm();
        Seconds(0.5f);

        Assert.Equal(before + gold, PlayerManager.Instance.Gold);
        Assert.False(FlyGoldMgr.Instance.isFly);
    }
}
