namespace Engine.Audio;

/// <summary>
/// A sound held in memory as 16-bit PCM samples, mono, at a given sample rate. Clips are made in
/// code (see <see cref="WaveBuilder"/>) and shared: every source that plays one reads the same samples.
/// </summary>
public sealed class AudioClip
{
    readonly short[] data;

    /// <summary>A clip of the given samples (copied) at a sample rate in hertz.</summary>
    public AudioClip(string name, ReadOnlySpan<short> samples, int sampleRate)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A sample rate is a positive number of samples per second.");
        if (samples.IsEmpty)
            throw new ArgumentException("A clip needs at least one sample.", nameof(samples));
        this.name = name;
        this.sampleRate = sampleRate;
        data = samples.ToArray();
    }

    /// <summary>The clip's name.</summary>
    public string name { get; }

    /// <summary>Samples per second.</summary>
    public int sampleRate { get; }

    /// <summary>Channels of sound (always one: these are mono clips).</summary>
    public int channels => 1;

    /// <summary>Number of samples.</summary>
    public int sampleCount => data.Length;

    /// <summary>Length in seconds.</summary>
    public float length => (float)data.Length / sampleRate;

    /// <summary>The samples, −32768 to 32767.</summary>
    public ReadOnlySpan<short> samples => data;

    /// <inheritdoc />
    public override string ToString() => name;
}
