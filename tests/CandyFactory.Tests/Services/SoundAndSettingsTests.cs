/*
 * Checks the sound and vibration settings of SystemManager, their storage across a restart, and
 * how SoundManager plays names from the table. Vibration is observed through DesktopHaptics and
 * through captured log lines, sound through the AudioSource components and the manager's
 * dictionary. SoundManager keeps one source per name for its own plays, whereas a play aimed at an
 * object uses a single source on that object and leaves the dictionary alone.
 */
using CandyFactory.Tests.Core;
using CandyFactory.Tests.Game;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Storage;

namespace CandyFactory.Tests.Services;

public sealed class SoundAndSettingsTests : ColdGame
{
    readonly LogCapture log = new();

    public SoundAndSettingsTests()
    {
        ConfigManager.Instance.LoadConfig();
        SystemManager.Instance.haptics = DesktopHaptics.Instance;
        EngineLog.Verbose = true;
    }

    /// <summary>
    /// Verbose is static and would carry over into later tests, so it is switched back before the
    /// base class cleans up.
    /// </summary>
    public override void Dispose()
    {
        EngineLog.Verbose = false;
        log.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_new_installation_has_sound_and_vibration_on()
    {
        Assert.True(SystemManager.Instance.Sound);
        Assert.True(SystemManager.Instance.isVibration.Data);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_vibration_off_a_button_press_neither_vibrates_nor_logs(bool byToggle)
    {
        // Vibration starts on, so the call without an argument flips it to off and both routes end
        // in the same state.
        if (byToggle)
            SystemManager.Instance.SetVibration();
        else
            SystemManager.Instance.SetVibration(false);
        // Counted after the switch, so anything logged by the switching itself does not matter.
        var before = log.Lines.Count;

        SystemManager.Instance.PlayButtonVibrate();

        Assert.Equal(before, log.Lines.Count);
        Assert.Null(DesktopHaptics.Instance.LastPreset);
    }

    [Fact]
    public void With_vibration_on_a_button_press_plays_the_selection_tick()
    {
        SystemManager.Instance.PlayButtonVibrate();

        Assert.Equal(HapticPreset.Selection, DesktopHaptics.Instance.LastPreset);
        Assert.Contains(log.Lines, l => l.Message == "[SystemManager]:PlayVibrate");
    }

    [Fact]
    public void The_settings_survive_a_restart()
    {
        SystemManager.Instance.SetSound(false);
        SystemManager.Instance.SetVibration();
        // The settings are written out before ResetAll drops the singletons. Both are on in a new
        // installation, so reading false afterwards shows that they came from storage.
        LocalSave.Instance.OnUpdate();
        PlayerPrefs.Flush();

        SingletonRegistry.ResetAll();

        Assert.False(SystemManager.Instance.Sound);
        Assert.False(SystemManager.Instance.isVibration.Data);
    }

    [Fact]
    public void Replaying_a_name_restarts_its_one_source_while_two_names_play_together()
    {
        var sounds = GameManager.CreateFirstScene().GetComponent<SoundManager>()!;

        sounds.PlayerSoundName("Coin");
        // The second play of Coin must reuse the source of the first and set its volume to 0.5, so
        // three plays leave two sources.
        sounds.PlayerSoundName("Coin", 0.5f);
        sounds.PlayerSoundName("Button");

        Assert.Equal(2, sounds.audioSourceDict.Count);
        // The components are counted as well as the dictionary, so a replay that left an extra
        // source on the object would show.
        Assert.Equal(2, sounds.gameObject.GetComponents<AudioSource>().Length);
        Assert.All(sounds.audioSourceDict.Values, s => Assert.True(s.isPlaying));
        Assert.Equal(0.5f, sounds.audioSourceDict["Coin"].volume);
        Assert.Contains(log.Lines, l => l.Message.EndsWith("播放音效:AudioClip", StringComparison.Ordinal));
    }

    [Fact]
    public void A_name_missing_from_the_table_logs_the_table_error_and_plays_nothing()
    {
        var sounds = GameManager.CreateFirstScene().GetComponent<SoundManager>()!;

        sounds.PlayerSoundName("NoSuchSound");

        Assert.Empty(sounds.audioSourceDict);
        Assert.NotEmpty(log.Errors);
    }

    [Fact]
    public void With_sound_off_nothing_plays_on_the_manager_or_on_an_object()
    {
        var sounds = GameManager.CreateFirstScene().GetComponent<SoundManager>()!;
        var box = new Engine.Scene.GameObject("Box");
        SystemManager.Instance.SetSound(false);

        // Both overloads must respect the setting; the one with an object must not even add a
        // source to it.
        sounds.PlayerSoundName("Coin");
        sounds.PlayerSoundName("Coin", box);

        Assert.Empty(sounds.audioSourceDict);
        Assert.Null(box.GetComponent<AudioSource>());
    }

    [Fact]
    public void A_sound_on_an_object_uses_that_object_s_source()
    {
        var sounds = GameManager.CreateFirstScene().GetComponent<SoundManager>()!;
        var box = new Engine.Scene.GameObject("Box");

        sounds.PlayerSoundName("Coin", box, 0.7f);
        // No volume is given here, so the shared source must go back to 1 instead of keeping the
        // 0.7 of the first play.
        sounds.PlayerSoundName("Button", box);

        var source = Assert.Single(box.GetComponents<AudioSource>());
        Assert.True(source.isPlaying);
        Assert.Equal(1f, source.volume);
        Assert.Empty(sounds.audioSourceDict);
    }
}
