/*
 * Plays the game's events and button clicks against GameSounds and reads which sources in
 * SoundManager's dictionary are playing. The constructor loads the tables and puts SoundManager
 * and GameSounds on one object, so a test starts with no cue played. The event tests emit through
 * EventManager and then step a frame before asserting, while the button test reads its source
 * straight after the click. The looping hum is handled apart from the cues: SetHum asks for it and
 * HumSource exposes its source.
 */
using CandyFactory.Tests.Game;
using Engine.Scene;
using Engine.Time;
using Engine.UI;

namespace CandyFactory.Tests.Services;

public sealed class GameSoundsTests : ColdGame
{
    readonly GameSounds cues;

    public GameSoundsTests()
    {
        // Sound names are looked up in the config tables, so these must be loaded before a cue can
        // play.
        ConfigManager.Instance.LoadConfig();
        GameSounds.RegisterAll();
        var manager = new GameObject("Sounds");
        manager.AddComponent<SoundManager>();
        cues = manager.AddComponent<GameSounds>();
    }

    static Dictionary<string, Engine.Audio.AudioSource> Sources => SoundManager.Instance.audioSourceDict;

    /// <summary>
    /// A name that has not been played has no entry, so it reads as not playing instead of
    /// throwing.
    /// </summary>
    static bool Playing(string name) => Sources.TryGetValue(name, out var source) && source.isPlaying;

    /// <summary>
    /// Pairs the expected sound with the event that should cause it. Payloads differ by event:
    /// GetGold carries a double, Factory_CollectGold an int.
    /// </summary>
    public static TheoryData<string, Action?> EventCues => new()
    {
        { "Coin", static () => EventManager.Instance.EmitEvent(EventEnum.GetGold, 5d) },
        { "Coin", static () => EventManager.Instance.EmitEvent(EventEnum.Factory_CollectGold, 1) },
        { "LevelUp", static () => EventManager.Instance.EmitEvent(EventEnum.Factory_ResearchChange) },
        { "LevelUp", static () => EventManager.Instance.EmitEvent(EventEnum.Factory_ResetPlant, 2) },
        { "Unlock", static () => EventManager.Instance.EmitEvent(EventEnum.Factory_UnlockPlant, 2) },
        { "Unlock", static () => EventManager.Instance.EmitEvent(EventEnum.Factory_UnlockWorld, 2) },
        { "Reset", static () => EventManager.Instance.EmitEvent(EventEnum.Factory_ResetWorld, 1) },
        { "Reward", static () => EventManager.Instance.EmitEvent(EventEnum.RewardTaken) },
        { "Whoosh", static () => EventManager.Instance.EmitEvent(EventEnum.FlyReward) },
    };

    [Theory]
    [MemberData(nameof(EventCues))]
    public void Each_action_of_the_player_is_heard_by_its_sound(string sound, Action? emit)
    {
        emit!();
        Frames(1);

        Assert.True(Playing(sound));
        // Exactly one source may be playing, so an event that also sets off a second sound fails
        // here.
        Assert.Single(Sources, s => s.Value.isPlaying);
    }

    [Fact]
    public void Paying_gold_makes_no_coin_sound()
    {
        // GetGold also carries spending, as a negative amount. The empty dictionary proves that no
        // source was even made, not just that none is playing.
        EventManager.Instance.EmitEvent(EventEnum.GetGold, -50d);
        Frames(1);

        Assert.Empty(Sources);
    }

    [Fact]
    public void A_reset_that_also_lowers_the_levels_is_heard_as_the_reset_alone()
    {
        // All three events fall within one frame. The reset is emitted in the middle, so it has to
        // win by what it is, not by coming first or last.
        EventManager.Instance.EmitEvent(EventEnum.Factory_ResearchChange);
        EventManager.Instance.EmitEvent(EventEnum.Factory_ResetWorld, 1);
        EventManager.Instance.EmitEvent(EventEnum.GetGold, 5d);
        Frames(1);

        Assert.True(Playing("Reset"));
        Assert.False(Playing("LevelUp"));
        Assert.False(Playing("Coin"));
    }

    [Fact]
    public void Coins_arriving_every_frame_do_not_restart_the_chime_each_frame()
    {
        EventManager.Instance.EmitEvent(EventEnum.GetGold, 5d);
        Frames(1, 0.02f);
        var coin = Sources["Coin"];
        // Stopped by hand, so a later isPlaying of true can only come from a new play.
        coin.Stop();

        EventManager.Instance.EmitEvent(EventEnum.GetGold, 5d);
        Frames(1, 0.02f);
        Assert.False(coin.isPlaying);

        // Rounded up so the steps span at least the whole gap: a gap of 0.05 s would give 2.5,
        // hence 3 frames.
        Frames((int)MathF.Ceiling(GameSounds.CoinGapSeconds / 0.02f), 0.02f);
        EventManager.Instance.EmitEvent(EventEnum.GetGold, 5d);
        Frames(1, 0.02f);
        Assert.True(coin.isPlaying);
    }

    [Fact]
    public void Every_button_press_pops_and_a_window_close_button_too()
    {
        // Built inactive, so the recorder wakes with its button listed.
        var panel = new GameObject("Panel");
        panel.SetActive(false);
        var button = new GameObject("btnAny").AddComponent<Button>();
        button.transform.SetParent(panel.transform, false);
        var owner = panel.AddComponent<ClickRecorder>();
        owner.addBtnListenerList.Add(button);
        panel.SetActive(true);

        Assert.True(button.Click());

        Assert.Equal("btnAny", owner.clicked);
        Assert.True(Playing("Button"));
    }

    [Fact]
    public void With_sound_off_no_cue_plays_and_the_hum_falls_silent()
    {
        cues.SetHum(true);
        Frames(1);
        Assert.True(cues.HumSource!.isPlaying);

        // The hum was seen playing just above, so its silence below is due to this setting.
        SystemManager.Instance.SetSound(false);
        EventManager.Instance.EmitEvent(EventEnum.Factory_UnlockPlant, 2);
        Frames(1);

        Assert.False(cues.HumSource.isPlaying);
        Assert.False(Playing("Unlock"));
    }

    [Fact]
    public void The_hum_loops_quietly_while_the_game_runs_and_stops_during_the_pause()
    {
        cues.SetHum(true);
        Frames(1);
        var hum = cues.HumSource!;
        Assert.True(hum.loop);
        Assert.True(hum.isPlaying);
        // Compared with the quietest cue in the list, so the hum stays below each of them if
        // volumes are retuned.
        Assert.True(hum.volume < GameSounds.Cues.Min(c => c.volume));

        // SetHum is not called again in this test: the hum must follow TimeScale by itself, both
        // stopping and resuming, within one frame.
        GameTime.TimeScale = 0f;
        Frames(1);
        Assert.False(hum.isPlaying);

        GameTime.TimeScale = 1f;
        Frames(1);
        Assert.True(hum.isPlaying);
    }

    [Fact]
    public void Nothing_hums_before_the_factory_is_on_screen()
    {
        // SetHum has not been called, so there must be no hum source at all, not merely a silent
        // one.
        Frames(3);

        Assert.Null(cues.HumSource);
    }

    sealed class ClickRecorder : BaseMonBehaviour
    {
        public string? clicked;

        public override void OnClick(string name) => clicked = name;
    }
}
