/*
 * Spins the wheel by advert and by the guide's free turn, lets it finish or cuts it short, and
 * checks that the prize is paid once. A test reads the wallet, taps a button, lets time pass and
 * compares Gain with the Prize of the window's rollID, as the draw itself is random. A turn lasts
 * three seconds, so short waits look inside it and longer ones past its end. The daily count and
 * its reset are checked on the window and in the save.
 */
using Engine.UI;

namespace CandyFactory.Tests.Windows;

/// <summary>
/// The spin wheel on the fixture wheel (1: 60 s of gold, 2: 5 diamonds, 3: 120 s, 4: 10 diamonds,
/// 5: 300 s, 6: 50 diamonds that no spin draws) at 10 gold per second.
/// </summary>
public sealed class UISpinTests : RewardWindowTest
{
    static UISpin Window => UI.Instance.GetForm<UISpin>(true)!;

    static UISpin Open()
    {
        UI.Instance.Show<UISpin>();
        Settle();
        return Window;
    }

    /// <summary>What the wallet gained: gold and diamonds.</summary>
    static (double gold, int diamonds) Gain(double gold, int diamonds) => (Gold - gold, Diamonds - diamonds);

    /// <summary>The prize the fixture wheel pays for a segment at 10 gold per second.</summary>
    static (double gold, int diamonds) Prize(int id) => id switch
    {
        1 => (600d, 0),
        2 => (0d, 5),
        3 => (1200d, 0),
        4 => (0d, 10),
        5 => (3000d, 0),
        _ => (0d, 0),
    };

    [Fact]
    public void Each_segment_shows_what_it_pays_now_and_its_chance_and_the_undrawn_one_shows_no_prize()
    {
        var window = Open();
        var shown = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            // Children count from zero and prizes from one, so child 0 is segment 1.
            var segment = window.actionTarget!.GetChild(i);
            var value = segment.Find("lb_value")!.gameObject.GetComponent<Text>()!.text;
            var chance = segment.Find("lb_chance")!.gameObject.GetComponent<Text>()!.text;
            var pictured = segment.Find("Image")!.gameObject.activeSelf;
            var grey = !window.wheelFace!.prizes[i];
            shown.Add($"{value} {chance} {(pictured ? "pictured" : "bare")} {(grey ? "grey" : "coloured")}");
        }

        // Gold is the segment's seconds times 10: 60 s gives 600, 120 s gives 1.2K and 300 s gives
        // 3K. The five segments that can be drawn share the chance equally, 20% each.
        Assert.Equal(
            ["600 20% pictured coloured", "5 20% pictured coloured", "1.2K 20% pictured coloured", "10 20% pictured coloured", "3K 20% pictured coloured", "No prize 0% bare grey"],
            shown);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    [InlineData(2024)]
    public void An_advert_spin_turns_three_seconds_and_pays_the_prize_it_lands_on_once(int seed)
    {
        var window = Open();
        // Seeded before the tap so that each row repeats the same draw on every run.
        window.random = new System.Random(seed);
        var (gold, diamonds) = (Gold, Diamonds);

        Tap(Button<UISpin>("btnHire"));
        Seconds(0.1f);
        Assert.True(window.IsSpinning);
        // The spin is taken off the day's ten as the wheel starts, before any prize is paid.
        Assert.Equal(9, window.adPlayCountData!.Data);
        Assert.False(window.btnHire!.interactable);
        Seconds(2.5f);
        // 2.6 s after the tap the wheel is still turning and the wallet is untouched; the next 0.6
        // s passes the end.
        Assert.Equal((0d, 0), Gain(gold, diamonds));
        Seconds(0.6f);

        Assert.False(window.IsSpinning);
        Assert.InRange(window.rollID, 1, SpinOdds.AdvertSegments);
        Assert.Equal(Prize(window.rollID), Gain(gold, diamonds));
        // The wheel stops with the chosen segment under the pointer, give or take 25 degrees.
        var offset = (((window.actionTarget!.localEulerAngles.Z - ((window.rollID - 1) * 60f)) % 360f) + 540f) % 360f - 180f;
        // Segment n rests at (n - 1) × 60 degrees, and the sum above folds the difference into
        // -180 to 180. For segment 2 stopped at 50 degrees: 50 - 60 = -10, + 540 = 530, % 360 =
        // 170, - 180 = -10. The extra 0.01 allows for float rounding.
        Assert.InRange(offset, -25.01f, 24.01f);
        Seconds(3f);
        // Three more seconds would bring out a second payment.
        Assert.Equal(Prize(window.rollID), Gain(gold, diamonds));
        Assert.True(window.btnHire.interactable);
    }

    [Fact]
    public void The_guides_free_spin_shows_only_its_button_lands_on_segment_two_and_leaves_the_count()
    {
        // The guide step is set first, because the choice of buttons is checked as soon as the
        // window is open.
        Connector.Instance.GetGuideInfo().SetNextGuide(GuideProgress.SpinBtn);
        var window = Open();
        Assert.False(window.btnHire!.gameObject.activeSelf);
        Assert.True(window.btnFree!.gameObject.activeSelf);
        Assert.False(window.lb_adCount!.gameObject.activeSelf);
        var diamonds = Diamonds;

        Tap(Button<UISpin>("btnFree"));
        Seconds(3.2f);

        Assert.Equal(2, window.rollID);
        // Segment 2 rests at 60 degrees, so a spread of -25 to 24 gives 35 to 84.
        Assert.InRange(window.endAngle, 35f, 84f);
        Assert.Equal(diamonds + 5, Diamonds);
        Assert.Equal(UISpin.maxCount, window.adPlayCountData!.Data);
        Assert.True(Connector.Instance.GetGuideInfo().GetGuide(GuideProgress.SpinBtn)!.IsComplete);
        Assert.True(window.btnHire.gameObject.activeSelf);
        Assert.False(window.btnFree.gameObject.activeSelf);
        Assert.True(window.lb_adCount.gameObject.activeSelf);
    }

    [Fact]
    public void Close_during_a_spin_pays_it_a_tenth_of_a_second_later_and_keeps_the_window_open()
    {
        var window = Open();
        var (gold, diamonds) = (Gold, Diamonds);
        Tap(Button<UISpin>("btnHire"));
        Seconds(0.1f);

        Tap(Button<UISpin>("btnClose"));
        Seconds(0.2f);

        Assert.False(window.IsSpinning);
        Assert.Equal(Prize(window.rollID), Gain(gold, diamonds));
        Assert.True(IsOpen<UISpin>());

        // The first press only cut the spin short; with nothing turning, the same button closes
        // the window.
        Tap(Button<UISpin>("btnClose"));
        Seconds(0.3f);
        Assert.False(IsOpen<UISpin>());
    }

    [Fact]
    public void A_spin_under_way_when_every_window_closes_is_paid_once()
    {
        var window = Open();
        var (gold, diamonds) = (Gold, Diamonds);
        Tap(Button<UISpin>("btnHire"));
        Seconds(0.5f);

        UI.Instance.CloseAllForm();
        // Long enough to outlast the 2.5 s or so the wheel had left, so a second payment at its
        // normal end would show.
        Seconds(4f);

        Assert.Equal(Prize(window.rollID), Gain(gold, diamonds));
        Assert.Equal(9, window.adPlayCountData!.Data);
    }

    [Fact]
    public void An_advert_that_reports_after_the_window_closed_pays_its_spin_at_once()
    {
        var window = Open();
        var (gold, diamonds) = (Gold, Diamonds);

        // The click and the close follow with no time between them, so the advert reports to a
        // closed window. The prize is then there after half a second, far sooner than a full turn
        // would allow.
        window.OnClick("btnHire");
        UI.Instance.CloseForm<UISpin>();
        Seconds(0.5f);

        Assert.False(window.IsSpinning);
        Assert.Equal(9, window.adPlayCountData!.Data);
        Assert.Equal(Prize(window.rollID), Gain(gold, diamonds));
    }

    [Fact]
    public void With_no_spins_left_the_advert_button_shows_but_cannot_be_pressed_until_the_next_day()
    {
        var window = Open();
        window.adPlayCountData!.SetValue(0);
        UI.Instance.CloseForm<UISpin>();
        Seconds(0.3f);
        // Shown again after the count was set by hand, so the button and the text are read from a
        // fresh showing.
        window = Open();
        Assert.True(window.btnHire!.gameObject.activeSelf);
        Assert.False(window.btnHire.interactable);
        Assert.Equal("Spins today: 0/10", window.lb_adCount!.text);
        UI.Instance.CloseForm<UISpin>();
        Seconds(0.3f);

        // The game keeps running past midnight: the next showing starts the new day.
        clock.Advance(TimeSpan.FromHours(10));
        window = Open();

        Assert.Equal(UISpin.maxCount, window.adPlayCountData!.Data);
        Assert.True(window.btnHire!.interactable);
        Assert.Equal("Spins today: 10/10", window.lb_adCount!.text);
    }

    [Fact]
    public void The_wheel_remembers_its_count_and_reset_day_in_the_save()
    {
        var window = Open();
        Tap(Button<UISpin>("btnHire"));
        Seconds(3.5f);

        // The default of -1 makes the test fail if the count was never stored.
        Assert.Equal(9, Engine.Storage.PlayerPrefs.GetInt("adPlayCountData", -1));
        // The reset moment is kept as DateTime ticks in a string, being too large for an int. A
        // missing entry would read as 0, a date in year 1, and fail.
        Assert.Equal(Start.Date, new DateTime(long.Parse(Engine.Storage.PlayerPrefs.GetString("spinLastResetTickData", "0"), System.Globalization.CultureInfo.InvariantCulture)).Date);
    }
}
