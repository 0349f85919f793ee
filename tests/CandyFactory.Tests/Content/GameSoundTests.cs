/*
 * Checks the game's synthesised sound clips by reading their raw samples. The constructor empties
 * the shared AudioClips registry and registers the clips anew, and Dispose empties it again, so
 * the tests start from the same set. The tests measure length, loudness and the joins at the ends
 * of clips, then check that building and registering are repeatable. The last one reads the
 * shipped sound table from the repository and compares its paths with the registered ones.
 */
using System.Text.Json;
using Engine.Audio;

namespace CandyFactory.Tests.Content;

public sealed class GameSoundTests : IDisposable
{
    public GameSoundTests()
    {
        AudioClips.Clear();
        GameSounds.RegisterAll();
    }

    public void Dispose()
    {
        AudioClips.Clear();
        GC.SuppressFinalize(this);
    }

    public static TheoryData<string, float, float> Clips => new()
    {
        // path, shortest and longest acceptable length in seconds
        { "Sounds/Button", 0.04f, 0.2f },
        { "Sounds/Click", 0.01f, 0.1f },
        { "Sounds/Coin", 0.2f, 0.8f },
        { "Sounds/LevelUp", 0.3f, 1.2f },
        { "Sounds/Unlock", 0.6f, 2f },
        { "Sounds/Reset", 0.6f, 2f },
        { "Sounds/Reward", 0.3f, 1.2f },
        { "Sounds/Spin", 0.6f, 2f },
        { "Sounds/Whoosh", 0.2f, 0.8f },
        { "Sounds/Hum", 0.5f, 2f },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_effect_is_short_loud_enough_and_never_clips(string path, float shortest, float longest)
    {
        var clip = AudioClips.Get(path)!;

        Assert.InRange(clip.length, shortest, longest);
        Assert.Equal(1, clip.channels);
        var samples = clip.samples.ToArray();
        // The cast to int matters because Math.Abs on a short throws for -32768, which has no
        // positive counterpart in 16 bits.
        var peak = samples.Max(s => Math.Abs((int)s));
        var rms = Math.Sqrt(samples.Average(s => (double)s * s));
        // With short.MaxValue at 32767, the two peak checks accept whole values from 6554 to
        // 29490.
        Assert.True(peak < short.MaxValue * 0.9, $"{path} peaks at {peak}");
        Assert.True(peak > short.MaxValue * 0.2, $"{path} is too quiet: peak {peak}");
        Assert.True(rms > 300, $"{path} is nearly silent: rms {rms:0}");
    }

    [Theory]
    [InlineData("Sounds/Button")]
    [InlineData("Sounds/Coin")]
    [InlineData("Sounds/LevelUp")]
    [InlineData("Sounds/Unlock")]
    [InlineData("Sounds/Reset")]
    [InlineData("Sounds/Reward")]
    [InlineData("Sounds/Spin")]
    [InlineData("Sounds/Whoosh")]
    public void One_shot_effects_start_and_end_at_silence_so_they_do_not_click(string path)
    {
        var samples = AudioClips.Get(path)!.samples;

        // A clip that begins or ends far from zero makes the speaker jump, which is heard as a
        // click; 200 is under one percent of full scale.
        Assert.InRange(Math.Abs((int)samples[0]), 0, 200);
        Assert.InRange(Math.Abs((int)samples[^1]), 0, 200);
    }

    [Fact]
    public void The_hum_joins_up_when_it_loops()
    {
        var samples = AudioClips.Get("Sounds/Hum")!.samples;
        // When the clip loops, the last sample is followed by the first, so that step may be no
        // larger than the biggest step between neighbours inside the clip.
        var stepAcrossSeam = Math.Abs(samples[0] - samples[^1]);
        var largestStep = 0;
        for (var i = 1; i < samples.Length; i++)
            largestStep = Math.Max(largestStep, Math.Abs(samples[i] - samples[i - 1]));

        Assert.True(stepAcrossSeam <= largestStep, $"seam {stepAcrossSeam} against steps of up to {largestStep}");
    }

    [Fact]
    public void Building_twice_gives_the_same_samples()
    {
        Assert.Equal(SynthClips.Whoosh().samples.ToArray(), SynthClips.Whoosh().samples.ToArray());
    }

    [Fact]
    public void Registering_again_keeps_the_clips_already_made()
    {
        AudioClips.Prepare();
        var coin = AudioClips.Get("Sounds/Coin");

        GameSounds.RegisterAll();

        // Compares references, so a clip rebuilt with equal samples would still fail; the count
        // below shows that the second registration added no paths.
        Assert.Same(coin, AudioClips.Get("Sounds/Coin"));
        Assert.Equal(GameSounds.Paths.Length, AudioClips.paths.Count);
    }

    [Fact]
    public void Every_sound_the_game_s_table_names_is_there()
    {
        var table = Path.Combine(RepositoryRoot(), "src", "CandyFactory", "assets", "Config", "Sound.json");
        using var json = JsonDocument.Parse(File.ReadAllText(table));
        var named = json.RootElement.GetProperty("tableList").EnumerateArray()
            .Select(row => row.GetProperty("SoundAudioClip").GetString()!).ToList();

        Assert.NotEmpty(named);
        Assert.All(named, path => Assert.NotNull(AudioClips.Get(path)));
        Assert.All(named, path => Assert.Contains(path, GameSounds.Paths));
    }

    static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test output folder until a folder holds the solution file. Above the
        // drive's root Parent is null, which ends the loop and leads to the exception.
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "CandyFactory.slnx")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("The repository root was not found above " + AppContext.BaseDirectory);
    }
}
