/*
 * Checks the AudioClips registry, which holds ready clips or maker functions by path and runs a
 * maker when its clip is first asked for or when Prepare is called. One test covers WaveBuilder,
 * which also supplies the short clips used throughout. The registry is static, so it is cleared
 * before and after each test to keep paths from leaking into others.
 */
using Engine.Audio;
using Engine.Tests.Runtime;

namespace Engine.Tests.Audio;

public sealed class AudioClipsTests : IDisposable
{
    public AudioClipsTests() => AudioClips.Clear();

    public void Dispose()
    {
        AudioClips.Clear();
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void A_registered_maker_runs_once_on_the_first_ask()
    {
        var made = 0;
        AudioClips.Register("Sounds/Test", () =>
        {
            made++;
            return Tone("Test");
        });
        // Registering stores the maker without running it, yet the path is listed at once.
        Assert.Equal(0, made);
        Assert.Contains("Sounds/Test", AudioClips.paths);

        var first = AudioClips.Get("Sounds/Test");
        var second = AudioClips.Get("Sounds/Test");

        Assert.Equal(1, made);
        Assert.Same(first, second);
    }

    [Fact]
    public void Prepare_makes_every_pending_clip_and_leaves_made_ones_alone()
    {
        var made = new List<string>();
        AudioClips.Register("Sounds/A", () =>
        {
            made.Add("A");
            return Tone("A");
        });
        AudioClips.Register("Sounds/B", () =>
        {
            made.Add("B");
            return Tone("B");
        });
        // Makes A ahead of time, so Prepare meets one finished clip and one pending one. A second
        // "A" in the list would mean it was made again.
        AudioClips.Get("Sounds/A");

        AudioClips.Prepare();
        AudioClips.Prepare();

        Assert.Equal(["A", "B"], made);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Registering_again_replaces_what_the_path_gave(bool firstAsMaker)
    {
        var old = Tone("Old");
        var replacement = Tone("New");
        if (firstAsMaker)
            AudioClips.Register("Sounds/X", () => old);
        else
            AudioClips.Register("Sounds/X", old);
        // Asks once so that the old clip is already made and held; the later registration has to
        // displace it, not just the maker.
        AudioClips.Get("Sounds/X");

        AudioClips.Register("Sounds/X", () => replacement);

        Assert.Same(replacement, AudioClips.Get("Sounds/X"));
        Assert.Single(AudioClips.paths);
    }

    [Fact]
    public void A_mix_that_would_clip_is_scaled_down_into_range()
    {
        // Two identical tones overlap fully, so their sum goes well past the 16-bit range.
        var clip = new WaveBuilder(0.2f)
            .Tone(0f, 0.2f, 440f, 440f, 3f)
            .Tone(0f, 0.2f, 440f, 440f, 3f)
            .Build("Loud");

        var samples = clip.samples.ToArray();
        // Widened to int first because Math.Abs on the short value -32768 throws. The limit is
        // 32767 * 0.9, about 29490, so the peak must keep some headroom.
        Assert.True(samples.Max(s => Math.Abs((int)s)) < short.MaxValue * 0.9);
    }

    [Fact]
    public void An_unknown_sound_is_null_with_one_warning()
    {
        using var capture = new EngineLogCapture();

        Assert.Null(AudioClips.Get("Sounds/NoSuchThing"));
        Assert.Null(AudioClips.Get("Sounds/NoSuchThing"));
        Assert.Null(AudioClips.Get(Engine.Assets.AudioClipRef.Empty));

        // The unknown path was asked for twice but warned about once. The filter leaves out
        // warnings that do not name it.
        Assert.Single(capture.Warnings, w => w.Contains("Sounds/NoSuchThing", StringComparison.Ordinal));
    }

    /// <summary>
    /// Every call builds a new clip, so reference checks can tell two clips apart.
    /// </summary>
    static AudioClip Tone(string name) => new WaveBuilder(0.05f).Tone(0f, 0.05f, 440f, 440f, 0.5f).Build(name);
}
