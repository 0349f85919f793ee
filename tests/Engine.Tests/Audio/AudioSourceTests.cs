/*
 * Checks how an AudioSource drives the installed audio device. The constructor installs a
 * RecordingAudioBackend, and tests compare its list of calls with the expected text lines, in
 * which "#1", "#2" are voice numbers in order of starting. Whether a clip still sounds depends on
 * the time passed by Frames. The device is global state in AudioOutput, so it is uninstalled after
 * each test.
 */
using Engine.Audio;
using Engine.Scene;
using Engine.Tests.Runtime;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : EngineTest, IDisposable
{
    readonly RecordingAudioBackend device = new();
    /// <summary>
    /// 11025 samples at 22050 per second last 0.5 s, the length the timing tests rely on.
    /// </summary>
    readonly AudioClip beep = new("Beep", new short[11025], 22050);

    public AudioSourceTests()
    {
        AudioOutput.Install(device);
        // Drops anything that installing sent to the device, so expected lists start with the
        // test's own calls.
        device.calls.Clear();
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_when_the_source_is_enabled()
    {
        var obj = new GameObject("Speaker");
        // Switched off before the source is added, so that clip and volume are set by the time
        // enabling starts the sound.
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.clip = beep;
        source.volume = 0.5f;
        Assert.Empty(device.calls);

        obj.SetActive(true);

        Assert.Equal(["play Beep #1 v=0.5 p=1"], device.calls);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void Playing_again_restarts_the_one_voice_while_one_shots_overlap()
    {
        var source = Speaker();

        source.Play();
        source.Play();
        source.PlayOneShot(beep, 0.5f);

        // The second Play stops voice 1 before starting voice 2. The one-shot gets voice 3 and
        // stops nothing.
        Assert.Equal(["play Beep #1 v=1 p=1", "stop #1", "play Beep #2 v=1 p=1", "play Beep #3 v=0.5 p=1"], device.calls);
    }

    [Theory]
    [InlineData(false, 0.4f, true)]
    [InlineData(false, 0.6f, false)]
    [InlineData(true, 3f, true)]
    public void A_clip_sounds_for_its_length_unless_it_loops(bool loop, float seconds, bool playing)
    {
        var source = Speaker();
        source.loop = loop;
        source.Play();

        // 0.4 s is 8 frames and 0.6 s is 12, on either side of the clip's 0.5 s; the looping case
        // runs six times the length. Rounding keeps an inexact float division from losing a frame.
        Frames((int)MathF.Round(seconds / 0.05f), 0.05f);

        Assert.Equal(playing, source.isPlaying);
    }

    [Fact]
    public void Sound_keeps_playing_while_the_game_clock_is_paused()
    {
        var source = Speaker();
        source.Play();
        Engine.Time.GameTime.TimeScale = 0f;

        // 0.6 s of real time passes, more than the clip's 0.5 s, while game time stands still. The
        // voice ends, so sound follows the unscaled clock.
        Frames(6, 0.1f);

        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Disabling_the_source_stops_it_and_a_disabled_source_does_not_play()
    {
        var source = Speaker();
        source.Play();

        source.enabled = false;
        // Leaves no second "play" line, because a disabled source ignores the call.
        source.Play();

        Assert.Equal(["play Beep #1 v=1 p=1", "stop #1"], device.calls);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Volume_and_pitch_are_kept_in_range_and_reach_the_playing_voice()
    {
        var source = Speaker();
        source.Play();
        // Static and shared by all sources, hence the reset in the finally block even when an
        // assertion fails.
        AudioOutput.masterVolume = 0.5f;
        try
        {
            // The out-of-range 3 and the NaN below leave no line in the expected list; only the
            // valid values that follow them reach the device.
            source.volume = 3f;
            source.volume = 0.3f;
            source.pitch = float.NaN;
            source.pitch = 1.5f;

            Assert.Equal(0.3f, source.volume);
            Assert.Equal(1.5f, source.pitch);
            Assert.Equal(["play Beep #1 v=1 p=1", "master 0.5", "volume #1 0.3", "pitch #1 1.5"], device.calls);
        }
        finally
        {
            AudioOutput.masterVolume = 1f;
        }
    }

    [Fact]
    public void A_source_without_a_clip_plays_nothing()
    {
        var source = new GameObject("Empty").AddComponent<AudioSource>();

        source.Play();

        Assert.Empty(device.calls);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Installing_another_device_shuts_the_previous_one_down()
    {
        AudioOutput.Install(new SilentAudioBackend());

        Assert.True(device.shutDown);
    }

    AudioSource Speaker()
    {
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        // Turned off so that a "play" line can come only from a call the test makes.
        source.playOnAwake = false;
        source.clip = beep;
        return source;
    }

    /// <summary>
    /// xUnit disposes through the interface, so this version runs first and removes the device. The
    /// plain Dispose() call then binds to the inherited method, not to this explicit one, so it
    /// does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        AudioOutput.Uninstall();
        Dispose();
    }
}
