/*
 * Follows gifts from the pile in GiftMgr through their windows to the wallet. Pile makes a gift of
 * a known size and returns it, and a test hands it to UI.Show and then works the window with
 * button presses and simulated time. TapButton presses a button by its path, while OnClick calls
 * the window's handler directly, which allows a further press on a window that is already closing.
 * Payments are judged by the difference in Gold before and after.
 */
using MathSelf;

namespace CandyFactory.Tests.Windows;

/// <summary>The three gift windows: each takes its gift off the pile on opening and pays it once.</summary>
public sealed class UIGiftTests : ShopWindowTest
{
    [Fact]
    public void A_production_bonus_shows_its_gold_and_its_button_pays_exactly_that_once_then_asks_for_an_interstitial()
    {
        var gift = Pile(GiftType.GoldProduct, 40);
        var before = Gold;
        // The counter keeps running, so only its growth says whether this window asked for an
        // interstitial.
        var interstitials = Zorbin.AdManager.Instance.InterstitialsShown;

        UI.Instance.Show<UIGift, GiftInfo>(gift);
        Seconds(0.3f);
        var window = Window<UIGift>();

        Assert.DoesNotContain(gift, GiftMgr.Instance.giftList);
        Assert.Equal(new BigNumber(gift.reward).ToValue(), window.lb_count!.text);
        TapButton(window, "panel/fill/btnOK");
        // A second press while the window shrinks away pays nothing more.
        window.OnClick("btnOK");
        Seconds(0.3f);

        // Gold is a double, so the sum is compared to six decimals instead of exactly.
        Assert.Equal(before + gift.reward, Gold, 6);
        Assert.False(IsShown<UIGift>());
        Assert.Equal(interstitials + 1, Zorbin.AdManager.Instance.InterstitialsShown);
    }

    [Fact]
    public void A_gift_box_shows_both_amounts_and_the_plain_choice_only_after_two_seconds()
    {
        var gift = Pile(GiftType.Gift, 10);
        UI.Instance.Show<UIRandomGift, GiftInfo>(gift);
        var window = Window<UIRandomGift>();

        Assert.Equal(new BigNumber(gift.reward).ToValue(), window.lb_count!.text);
        Assert.Equal(new BigNumber(gift.reward * 10).ToValue(), window.lb_ADcount!.text);
        // The two waits bracket the delay: at 1.9 seconds the button must still be hidden, at 2.1
        // it must show.
        Seconds(1.9f);
        Assert.False(window.btnOK!.activeSelf);
        Seconds(0.2f);
        Assert.True(window.btnOK.activeSelf);
        Assert.False(window.IsDelaying);
    }

    [Fact]
    public void The_advert_of_a_gift_box_pays_ten_times_its_gold_once_however_often_it_reports()
    {
        var gift = Pile(GiftType.Gift, 10);
        var before = Gold;
        UI.Instance.Show<UIRandomGift, GiftInfo>(gift);
        Seconds(0.3f);
        var window = Window<UIRandomGift>();

        TapButton(window, "panel/fill/btnAD");
        window.OnClick("btnAD");
        Seconds(0.5f);

        // With a reward of 500 the wallet must grow by 5000; paying both presses would give 10000.
        Assert.Equal(before + gift.reward * 10, Gold, 6);
        Assert.False(IsShown<UIRandomGift>());
    }

    [Fact]
    public void The_plain_choice_pays_the_gold_once_and_a_later_advert_for_the_same_gift_pays_nothing()
    {
        var gift = Pile(GiftType.Gift, 10);
        var before = Gold;
        UI.Instance.Show<UIRandomGift, GiftInfo>(gift);
        // The plain button appears only after two seconds, so the wait has to be longer before it
        // can be tapped.
        Seconds(2.2f);
        var window = Window<UIRandomGift>();

        TapButton(window, "panel/fill/btnOK");
        // The advert button pressed as the window shrinks away: its advert comes too late.
        window.OnClick("btnAD");
        Seconds(0.5f);

        Assert.Equal(before + gift.reward, Gold, 6);
    }

    [Fact]
    public void Closing_a_gift_box_stops_its_delay_so_the_next_box_waits_its_own_two_seconds()
    {
        UI.Instance.Show<UIRandomGift, GiftInfo>(Pile(GiftType.Gift, 10));
        var window = Window<UIRandomGift>();
        // The first box's delay would end 2 seconds after its opening. The second box opens at 1.5
        // seconds and is checked at 2.5, so a delay that outlived the closing would already have
        // shown the button.
        Seconds(1f);
        UI.Instance.CloseForm<UIRandomGift>();
        Seconds(0.5f);
        Assert.False(window.IsDelaying);
        Assert.Null(window.giftInfo);

        UI.Instance.Show<UIRandomGift, GiftInfo>(Pile(GiftType.Gift, 12));
        Seconds(1f);

        Assert.False(window.btnOK!.activeSelf);
        Seconds(1.1f);
        Assert.True(window.btnOK.activeSelf);
    }

    [Fact]
    public void A_late_advert_for_an_earlier_box_pays_that_box_and_leaves_the_box_now_shown_open()
    {
        var first = Pile(GiftType.Gift, 10);
        var second = Pile(GiftType.Gift, 20);
        var before = Gold;
        UI.Instance.Show<UIRandomGift, GiftInfo>(first);
        var window = Window<UIRandomGift>();
        window.OnClick("btnAD");
        // The same window now holds the second gift while the first one's advert is still out. The
        // payment therefore has to follow the gift the advert was started for, not the window's
        // current giftInfo.
        UI.Instance.Show<UIRandomGift, GiftInfo>(second);
        Seconds(0.5f);

        Assert.Equal(before + first.reward * 10, Gold, 6);
        Assert.True(IsShown<UIRandomGift>());
        Assert.Same(second, window.giftInfo);
    }

    [Fact]
    public void A_news_tip_shows_its_title_and_text_from_the_language_table_and_closes_with_its_button()
    {
        // The fixed random source makes the choice of news repeatable, which the exact title below
        // depends on.
        GiftMgr.Instance.random = new FixedRandom(0);
        GiftMgr.Instance.GetGift(GiftType.New);
        var gift = GiftMgr.Instance.giftList[^1];
        var before = Gold;
        UI.Instance.Show<UINew, GiftInfo>(gift);
        Seconds(0.3f);
        var window = Window<UINew>();

        Assert.DoesNotContain(gift, GiftMgr.Instance.giftList);
        Assert.Equal("Collect Your Gold", window.lb_title!.text);
        Assert.False(string.IsNullOrEmpty(window.lb_Desc!.text));
        // The label must differ from the raw config value, which shows that the text was looked up
        // and not copied.
        Assert.NotEqual(gift.newConfigInfo!.Desc, window.lb_Desc.text);
        TapButton(window, "panel/fill/btnOK");
        Seconds(0.3f);

        Assert.False(IsShown<UINew>());
        Assert.Null(window.giftInfo);
        Assert.Equal(before, Gold);
    }

    /// <summary>A gift put on the pile the way the gift clock does, worth so many seconds of production.</summary>
    static GiftInfo Pile(GiftType type, int seconds)
    {
        // The reward is measured in production, so a workshop must be open before the gift is
        // made.
        OpenWorkshops(1);
        GiftMgr.Instance.random = new FixedRandom(seconds);
        GiftMgr.Instance.GetGift(type);
        // The new gift is the last entry of the list, so Pile can be called twice and return each
        // gift in turn.
        var gift = GiftMgr.Instance.giftList[^1];
        // With a reward of zero the payment checks would pass even if nothing was paid.
        Assert.True(gift.reward > 0);
        return gift;
    }
}
