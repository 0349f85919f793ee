/*
 * Checks the settings by what they change: number texts, language lookup, pausing and the
 * full-screen request. Tests that need the running game call Boot first. The two restart tests
 * save, flush, reset the singletons and call Init in that order, so what holds afterwards has to
 * come from storage. NumberDisplay.Format and SwitchFullScreen are static and are set or cleared
 * by hand.
 */
using CandyFactory.Tests.Game;
using Engine.Assets;
using Engine.Runtime;
using Engine.Storage;
using Engine.Time;
using MathSelf;

namespace CandyFactory.Tests.Services;

/// <summary>The settings that change how the game reads and runs, in the shipped game.</summary>
public sealed class GameSettingsTests : ColdGame
{
    /// <summary>
    /// Runs after the base constructor and before each test, so the game's default data is read
    /// whatever root was set until then.
    /// </summary>
    public GameSettingsTests() => DataAssets.Root = DataAssets.DefaultRoot;

    static void Boot()
    {
        GameManager.CreateFirstScene();
        Frames(3);
        Assert.Equal(GameState.Battle, GameStateMgr.Instance.CurState);
    }

    /// <summary>
    /// Amounts below 1000, negative ones included, stay plain. 9995 would round to a mantissa of
    /// 10, so it carries over to 1e4, while 9994 stays at 9.99e3; trailing zeros are dropped, as in
    /// 1e3.
    /// </summary>
    [Theory]
    [InlineData(999.5, "999.5")]
    [InlineData(1000d, "1e3")]
    [InlineData(1234d, "1.23e3")]
    [InlineData(9995d, "1e4")]
    [InlineData(9994d, "9.99e3")]
    [InlineData(1.23e45, "1.23e45")]
    [InlineData(1e100, "1e100")]
    [InlineData(double.MaxValue, "1.8e308")]
    [InlineData(-2500d, "-2500")]
    public void Scientific_numbers_have_a_mantissa_of_one_to_ten_and_at_most_two_decimals(double amount, string text)
    {
        NumberDisplay.Format = NumberFormat.Scientific;

        Assert.Equal(text, new BigNumber(amount).ToValue());
    }

    [Fact]
    public void The_number_format_is_units_by_default_and_the_stored_choice_holds_after_a_restart()
    {
        Boot();
        Assert.Equal("1.23K", new BigNumber(1234d).ToValue());

        GameSettings.Instance.SetNumberFormat(NumberFormat.Scientific);
        // The choice has to be written out while the live objects still hold it, so both calls
        // come before ResetAll.
        LocalSave.Instance.OnUpdate();
        PlayerPrefs.Flush();
        SingletonRegistry.ResetAll();
        // Put back by hand because a static value could survive the reset; the last check then
        // passes only if Init applies the stored choice.
        NumberDisplay.Format = NumberFormat.Units;
        GameSettings.Instance.Init();

        Assert.Equal("1.23e3", new BigNumber(1234d).ToValue());
    }

    [Fact]
    public void Chinese_shows_every_text_in_chinese_and_a_row_without_chinese_in_english()
    {
        Boot();
        var language = ConfigManager.GetConfig<LanguageConfig>()!;
        var events = 0;
        EventManager.Instance.RegisterEvent(EventEnum.LanguageChange, () => events++);

        GameSettings.Instance.SetLanguage(GameLanguage.Chinese);

        Assert.Equal(1, events);
        Assert.Equal("设置", language.GetStringContent("Setting_Title"));
        // Blanks the cell in the loaded table, so the same lookup must now fall back to the
        // English column.
        language.languageDict["Setting_Title"].zh = "";
        Assert.Equal("Settings", language.GetStringContent("Setting_Title"));
    }

    [Fact]
    public void By_default_a_minimised_game_pauses_and_counts_the_time_away()
    {
        Boot();
        var events = new List<EventEnum>();
        EventManager.Instance.RegisterEvent(EventEnum.SwitchBackground, () => events.Add(EventEnum.SwitchBackground));

        GameLoop.SetApplicationPaused(true);

        Assert.Equal(0f, GameTime.TimeScale);
        Assert.Equal([EventEnum.SwitchBackground], events);
    }

    [Fact]
    public void Kept_producing_a_minimised_game_runs_on_and_counts_no_time_away()
    {
        Boot();
        GameSettings.Instance.SetKeepProducingMinimised(true);
        var events = new List<EventEnum>();
        EventManager.Instance.RegisterEvent(EventEnum.SwitchBackground, () => events.Add(EventEnum.SwitchBackground));
        EventManager.Instance.RegisterEvent(EventEnum.SwitchForeground, () => events.Add(EventEnum.SwitchForeground));
        var before = GameTime.Time;

        GameLoop.SetApplicationPaused(true);
        // Forty frames of 0.1 add up to 4 seconds, and the bound of 3.9 leaves room for rounding
        // in the sum.
        Frames(40, 0.1f);
        GameLoop.SetApplicationPaused(false);

        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Empty(events);
        Assert.True(GameTime.Time - before > 3.9d);
    }

    [Fact]
    public void Full_screen_is_asked_of_the_window_and_asked_again_at_the_next_start()
    {
        var asked = new List<bool>();
        // Set before Boot, so a request made during the start would be recorded too. Exactly two
        // entries then mean one from SetFullScreen and one from the second Init.
        GameSettings.SwitchFullScreen = asked.Add;
        try
        {
            Boot();
            GameSettings.Instance.SetFullScreen(true);
            LocalSave.Instance.OnUpdate();
            PlayerPrefs.Flush();
            SingletonRegistry.ResetAll();
            GameSettings.Instance.Init();

            Assert.Equal([true, true], asked);
        }
        finally
        {
            // Cleared even when an assertion fails, since the static hook would otherwise keep
            // feeding this test's list from later tests.
            GameSettings.SwitchFullScreen = null;
        }
    }
}
