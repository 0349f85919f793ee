/*
 * Checks windows from the record of one WindowsProbe run instead of driving them here. Walk starts
 * the probe, keeps its pictures and printed text in static state behind a semaphore, and hands the
 * same pair to every test. The title theory reads a "label" line for a rectangle and counts the
 * pixels inside it; the other tests go through Facts, which turns the "fact" lines into numbers by
 * key. Since the tests only read that record, they can run in any order, and whichever comes first
 * pays for the run.
 */
using System.Globalization;
using Xunit.Abstractions;

namespace CandyFactory.Tests.Windows;

/// <summary>
/// One run of a scripted player in the real window (under Xvfb when there is no display), opening
/// every window the way a player does: the flying reward clicked as it drifts, the main screen's
/// buttons, the gift tips, and a return after two minutes away. Each window's picture is looked at
/// for its title, and what its buttons, clicked through the pointer, did to the model is checked.
/// The run is shared by the tests of this class.
/// </summary>
public sealed class WindowEntryScreenTests(ITestOutputHelper output)
{
    /// <summary>
    /// Static because xUnit builds a new instance of the class for each test case; an instance
    /// field would let every case start its own run.
    /// </summary>
    static readonly SemaphoreSlim once = new(1, 1);
    /// <summary>
    /// Null until a run has succeeded. A run that throws leaves it null, so the next test tries
    /// again.
    /// </summary>
    static (Dictionary<string, PngImage> Pictures, string Output)? walk;

    [WindowTheory]
    [InlineData("flyreward", "A reward flew by!")]
    [InlineData("upgrade", "Research")]
    [InlineData("store", "Store")]
    [InlineData("task", "Tasks")]
    [InlineData("achievement", "Achievements")]
    [InlineData("achievementreward", "Achievement!")]
    [InlineData("spin", "Lucky Wheel")]
    [InlineData("setting", "Settings")]
    [InlineData("statistics", "Statistics")]
    [InlineData("gift", "Production Bonus")]
    [InlineData("randomgift", "Gift Box")]
    [InlineData("offline", "Welcome back!")]
    public async System.Threading.Tasks.Task The_window_opened_through_its_entry_draws_its_title_on_its_ribbon(string window, string title)
    {
        var (pictures, stdout) = await Walk();
        // The space after the window name keeps "achievement" from matching the line of
        // "achievementreward". A missing or repeated label line fails here.
        var line = Assert.Single(stdout.Split('\n'), l => l.StartsWith("label " + window + " ", StringComparison.Ordinal));
        // The limit of 7 leaves the spaces inside the title alone: after "label", the window and
        // four edges, parts[6] is the whole of "Welcome back!".
        var parts = line.Trim().Split(' ', 7);
        Assert.Equal(title, parts[6]);
        var image = pictures[window];
        int left = Clamp(parts[2], image.Width), top = Clamp(parts[3], image.Height);
        int right = Clamp(parts[4], image.Width), bottom = Clamp(parts[5], image.Height);
        // At least 1, so an empty rectangle divides cleanly, gives 0 white and fails the lower
        // bound below.
        int white = 0, coloured = 0, area = Math.Max(1, (right - left) * (bottom - top));
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var pixel = image[x, y];
                // Red is in the top byte, then green, then blue; the lowest byte is not used.
                int r = (int)(pixel >> 24), g = (int)((pixel >> 16) & 0xFF), b = (int)((pixel >> 8) & 0xFF);
                // White counts towards the letters, a wide spread between channels towards the
                // ribbon: (200, 90, 40) spreads 160 and is coloured, while a grey (120, 120, 120)
                // is neither.
                if (r > 225 && g > 225 && b > 225)
                    white++;
                else if (Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) > 60)
                    coloured++;
            }
        }
        output.WriteLine($"{window} title: {white * 100 / area}% white, {coloured * 100 / area}% ribbon colour of {right - left}x{bottom - top}");
        // Too little white means no letters were drawn, too much means a blank patch. The cast
        // matters, since dividing the integers would give 0.
        Assert.InRange(white / (double)area, 0.01, 0.5);
        Assert.True(coloured / (double)area > 0.3, "the title sits on its coloured ribbon");
    }

    [WindowFact]
    public async System.Threading.Tasks.Task The_flying_reward_clicked_in_flight_extends_its_buff_once_and_closes()
    {
        var facts = await Facts();
        Assert.Equal(1, facts["fly.flying"]);
        Assert.Equal((double)FlyRewardType.Boost, facts["fly.type"]);
        // Compared to three decimals. A grant applied twice would leave fly.boostAfter one whole
        // grant too high.
        Assert.Equal(facts["fly.boostBefore"] + facts["fly.grant"], facts["fly.boostAfter"], 3);
        Assert.Equal(0, facts["fly.open"]);
    }

    [WindowFact]
    public async System.Threading.Tasks.Task A_research_level_costs_exactly_its_price()
    {
        var facts = await Facts();
        Near(facts["upgrade.goldBefore"] - facts["upgrade.price"], facts["upgrade.goldAfter"]);
        Assert.Equal(facts["upgrade.level"] + 1, facts["upgrade.levelAfter"]);
    }

    [WindowFact]
    public async System.Threading.Tasks.Task A_store_offer_takes_its_diamonds_and_gives_its_gold()
    {
        var facts = await Facts();
        Assert.Equal(facts["store.diamondsBefore"] - facts["store.price"], facts["store.diamondsAfter"]);
        Near(facts["store.goldBefore"] + facts["store.gold"], facts["store.goldAfter"]);
    }

    [WindowFact]
    public async System.Threading.Tasks.Task A_complete_task_pays_its_diamonds_once_though_pressed_twice()
    {
        var facts = await Facts();
        Assert.Equal(1, facts["task.complete"]);
        // A second payment would show as diamondsBefore plus twice the reward.
        Assert.Equal(facts["task.diamondsBefore"] + facts["task.reward"], facts["task.diamondsAfter"]);
    }

    [WindowFact]
    public async System.Threading.Tasks.Task A_reached_achievement_is_collected_once_and_the_list_comes_back()
    {
        var facts = await Facts();
        Assert.Equal(0, facts["achievement.collectedBefore"]);
        Assert.Equal(1, facts["achievement.collected"]);
        Assert.Equal(0, facts["achievement.listOpen"]);
        Assert.Equal(1, facts["achievement.listBack"]);
        Assert.Equal(0, facts["achievement.buttonAfter"]);
    }

    [WindowFact]
    public async System.Threading.Tasks.Task An_advert_spin_pays_the_prize_it_lands_on_once()
    {
        var facts = await Facts();
        Assert.InRange(facts["spin.segment"], 1, SpinOdds.AdvertSegments);
        // The gold prize is a multiple of production: a production of 50 and a prizeGold of 10 add
        // 500. A prizeGold of 0 requires the gold to stay as it was.
        Near(facts["spin.goldBefore"] + (facts["spin.production"] * facts["spin.prizeGold"]), facts["spin.goldAfter"]);
        Assert.Equal(facts["spin.diamondsBefore"] + facts["spin.prizeDiamonds"], facts["spin.diamondsAfter"]);
    }

    [WindowFact]
    public async System.Threading.Tasks.Task The_settings_sound_button_turns_the_sound_off()
    {
        var facts = await Facts();
        Assert.Equal(1, facts["setting.soundBefore"]);
        Assert.Equal(0, facts["setting.soundAfter"]);
    }

    [WindowTheory]
    [InlineData("gift")]
    [InlineData("randomgift")]
    public async System.Threading.Tasks.Task A_gift_opened_from_its_tip_pays_its_gold_once_and_closes(string window)
    {
        var facts = await Facts();
        // Without this a reward of 0 would satisfy the gold check below while paying nothing.
        Assert.True(facts[window + ".reward"] > 0);
        Near(facts[window + ".goldBefore"] + facts[window + ".reward"], facts[window + ".goldAfter"]);
        Assert.Equal(0, facts[window + ".open"]);
    }

    [WindowFact]
    public async System.Threading.Tasks.Task Coming_back_after_two_minutes_offers_twice_their_production_and_collect_pays_it()
    {
        var (_, stdout) = await Walk();
        // Read from the raw output because Facts keeps only the last value of a key, and here both
        // values matter in order: open after the return, closed after collecting.
        var opened = stdout.Split('\n').Where(l => l.StartsWith("fact offline.open ", StringComparison.Ordinal)).Select(l => l.Trim()).ToList();
        Assert.Equal(["fact offline.open 1", "fact offline.open 0"], opened);
        var facts = await Facts();
        // 120 seconds, doubled: a production of 10 must offer 2400.
        Near(facts["offline.production"] * 120 * 2, facts["offline.money"]);
        Near(facts["offline.goldBefore"] + facts["offline.money"], facts["offline.goldAfter"]);
    }

    /// <summary>
    /// Hands out the cached run, starting it if there is none. Callers take the semaphore even once
    /// the run is cached, and the finally releases it after a failure too, so one broken run cannot
    /// leave the other tests waiting forever.
    /// </summary>
    async System.Threading.Tasks.Task<(Dictionary<string, PngImage> Pictures, string Output)> Walk()
    {
        await once.WaitAsync();
        try
        {
            if (walk == null)
            {
                var (_, pictures, printed) = await new WindowProbeRunner(output).RunWithPictures("WindowsProbe", "--show", "walk");
                walk = (pictures, printed);
            }
            return walk.Value;
        }
        finally
        {
            once.Release();
        }
    }

    // "fact KEY VALUE" lines; a key printed twice keeps its last value.
    async System.Threading.Tasks.Task<Dictionary<string, double>> Facts()
    {
        var (_, stdout) = await Walk();
        var facts = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var line in stdout.Split('\n'))
        {
            var parts = line.Trim().Split(' ');
            // Other printed lines, the labels among them, are skipped. Numbers are parsed with the
            // invariant culture, so a decimal point reads the same on any machine; a key that was
            // never printed throws when a test indexes it.
            if (parts.Length == 3 && parts[0] == "fact")
                facts[parts[1]] = double.Parse(parts[2], CultureInfo.InvariantCulture);
        }
        return facts;
    }

    // Gold amounts are doubles in the billions: equal to a few parts in a billion.
    static void Near(double expected, double actual) =>
        Assert.InRange(actual, expected - (Math.Abs(expected) * 1e-9) - 1e-6, expected + (Math.Abs(expected) * 1e-9) + 1e-6);

    /// <summary>
    /// Keeps a label edge inside the picture: with a limit of 640, "-4" becomes 0 and "700" becomes
    /// 640. The limit itself is allowed because the pixel loops stop before their right and bottom
    /// edges.
    /// </summary>
    static int Clamp(string value, int limit) => Math.Clamp(int.Parse(value, CultureInfo.InvariantCulture), 0, limit);
}
