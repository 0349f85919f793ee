namespace Engine.Audio;

/// <summary>
/// Mixes synthesized tones and noise into a buffer of a fixed length, then turns it into a clip:
/// the mix is scaled down if it would clip, faded at both ends so it starts and stops without a
/// click, and rounded to 16-bit samples. Deterministic: the same calls give the same samples.
/// </summary>
public sealed class WaveBuilder
{
    /// <summary>The sample rate of the clips the game makes: plenty for short effects, light to hold.</summary>
    public const int DefaultSampleRate = 22050;

    // The loudest a finished clip peaks at, so clips mixed together still have headroom.
    const float Peak = 0.85f;
    const float EdgeFadeSeconds = 0.003f;

    readonly float[] mix;
    uint noiseState = 0x1234567u;

    /// <summary>A silent buffer of the given length in seconds.</summary>
    public WaveBuilder(float seconds, int sampleRate = DefaultSampleRate)
    {
        if (!float.IsFinite(seconds) || seconds <= 0f || seconds > 30f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A synthesized clip lasts more than 0 and at most 30 seconds.");
        this.sampleRate = sampleRate;
        mix = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
    }

    /// <summary>Samples per second.</summary>
    public int sampleRate { get; }

    /// <summary>
    /// Adds a tone starting at a time, lasting a duration, gliding from one frequency to another
    /// (hertz), with a quick attack and an exponential decay to silence at its end.
    /// </summary>
    public WaveBuilder Tone(float start, float duration, float fromHz, float toHz, float volume, WaveShape shape = WaveShape.Sine,
        float attack = 0.005f, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        var first = Index(start);
        var count = Math.Min(Index(start + duration), mix.Length) - first;
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / sampleRate;
            var u = (float)i / count;
            var hz = fromHz + (toHz - fromHz) * u;
            if (vibratoDepth > 0f)
                hz *= 1f + vibratoDepth * MathF.Sin(2f * MathF.PI * vibratoHz * t);
            phase += hz / sampleRate;
            mix[first + i] += volume * Envelope(t, duration, attack) * Shape(shape, phase);
        }
        return this;
    }

    /// <summary>
    /// Adds noise filtered through a low-pass whose corner sweeps from one frequency to another,
    /// swelling in and out over its duration (a whoosh; a short burst gives a click).
    /// </summary>
    public WaveBuilder Noise(float start, float duration, float fromHz, float toHz, float volume)
    {
        var first = Index(start);
        var count = Math.Min(Index(start + duration), mix.Length) - first;
        var low = 0f;
        for (var i = 0; i < count; i++)
        {
            var u = (float)i / count;
            var corner = fromHz + (toHz - fromHz) * u;
            var k = 1f - MathF.Exp(-2f * MathF.PI * corner / sampleRate);
            low += k * (NextNoise() - low);
            mix[first + i] += volume * MathF.Sin(MathF.PI * u) * low;
        }
        return this;
    }

    /// <summary>Adds a steady tone over the whole buffer with a slow wobble, in whole cycles so the clip loops without a seam.</summary>
    public WaveBuilder Drone(float hz, float volume, float wobbleHz, float wobbleDepth)
    {
        var length = (float)mix.Length / sampleRate;
        var cycles = MathF.Max(1f, MathF.Round(hz * length));
        var wobbles = MathF.Round(wobbleHz * length);
        for (var i = 0; i < mix.Length; i++)
        {
            var u = (float)i / mix.Length;
            var wobble = 1f - wobbleDepth * 0.5f * (1f - MathF.Cos(2f * MathF.PI * wobbles * u));
            mix[i] += volume * wobble * MathF.Sin(2f * MathF.PI * cycles * u);
        }
        return this;
    }

    /// <summary>The finished clip. A looping clip keeps its ends as they are, so it joins up seamlessly.</summary>
    public AudioClip Build(string name, bool forLoop = false)
    {
        var loudest = 0f;
        foreach (var s in mix)
            loudest = MathF.Max(loudest, MathF.Abs(s));
        var gain = loudest > Peak ? Peak / loudest : 1f;
        var fade = forLoop ? 0 : Math.Min(Index(EdgeFadeSeconds), mix.Length / 2);
        var samples = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++)
        {
            var edge = 1f;
            if (i < fade)
                edge = (float)i / fade;
            else if (i >= mix.Length - fade)
                edge = (float)(mix.Length - 1 - i) / fade;
            samples[i] = (short)MathF.Round(Math.Clamp(mix[i] * gain * edge, -1f, 1f) * short.MaxValue);
        }
        return new AudioClip(name, samples, sampleRate);
    }

    int Index(float seconds) => Math.Max(0, (int)MathF.Round(seconds * sampleRate));

    // Rises over the attack, then falls exponentially to about -40 dB at the end of the note.
    static float Envelope(float t, float duration, float attack)
    {
        var rise = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
        var fall = MathF.Exp(-4.6f * t / duration) * (1f - t / duration);
        return rise * fall;
    }

    static float Shape(WaveShape shape, double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        var angle = 2f * MathF.PI * p;
        return shape switch
        {
            WaveShape.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            WaveShape.Bell => 0.8f * MathF.Sin(angle) + 0.15f * MathF.Sin(3f * angle) + 0.05f * MathF.Sin(5f * angle),
            _ => MathF.Sin(angle),
        };
    }

    float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return (noiseState >> 8) * (2f / 16777216f) - 1f;
    }
}
