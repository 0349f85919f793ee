using Engine.Audio;

/// <summary>
/// The game's sound effects, made in code: short, soft and bright. Notes are in hertz of the
/// equal-tempered scale (C5 = 523.25). Every clip is built fresh on each call.
/// </summary>
public static class SynthClips
{
    const float C5 = 523.25f, E5 = 659.25f, G5 = 783.99f, B5 = 987.77f, C6 = 1046.5f, E6 = 1318.5f, G6 = 1568f;

    /// <summary>A round pop for a button press.</summary>
    public static AudioClip Button() => new WaveBuilder(0.09f)
        .Tone(0f, 0.09f, 880f, 380f, 0.9f, WaveShape.Sine, attack: 0.002f)
        .Noise(0f, 0.008f, 3000f, 1500f, 0.25f)
        .Build("Button");

    /// <summary>A tiny dry tick (toggles, list clicks).</summary>
    public static AudioClip Click() => new WaveBuilder(0.035f)
        .Tone(0f, 0.035f, 2100f, 1700f, 0.6f, WaveShape.Triangle, attack: 0.001f)
        .Noise(0f, 0.006f, 6000f, 3000f, 0.3f)
        .Build("Click");

    /// <summary>A bright two-note coin chime.</summary>
    public static AudioClip Coin() => new WaveBuilder(0.42f)
        .Tone(0f, 0.09f, B5, B5, 0.55f, WaveShape.Bell, attack: 0.002f)
        .Tone(0.07f, 0.35f, E6, E6, 0.6f, WaveShape.Bell, attack: 0.002f)
        .Build("Coin");

    /// <summary>A rising arpeggio ending on a held high note.</summary>
    public static AudioClip LevelUp() => new WaveBuilder(0.62f)
        .Tone(0f, 0.14f, C5, C5, 0.5f, WaveShape.Triangle)
        .Tone(0.08f, 0.14f, E5, E5, 0.5f, WaveShape.Triangle)
        .Tone(0.16f, 0.14f, G5, G5, 0.5f, WaveShape.Triangle)
        .Tone(0.24f, 0.38f, C6, C6, 0.6f, WaveShape.Bell, vibratoHz: 6f, vibratoDepth: 0.004f)
        .Build("LevelUp");

    /// <summary>A short fanfare: three quick notes and a full held chord (unlocks, resets).</summary>
    public static AudioClip Unlock() => new WaveBuilder(1.15f)
        .Tone(0f, 0.12f, G5, G5, 0.45f, WaveShape.Bell)
        .Tone(0.1f, 0.12f, G5, G5, 0.45f, WaveShape.Bell)
        .Tone(0.2f, 0.16f, C6, C6, 0.5f, WaveShape.Bell)
        .Tone(0.34f, 0.8f, C5, C5, 0.35f, WaveShape.Triangle, attack: 0.02f, vibratoHz: 5f, vibratoDepth: 0.003f)
        .Tone(0.34f, 0.8f, E5, E5, 0.3f, WaveShape.Triangle, attack: 0.02f, vibratoHz: 5f, vibratoDepth: 0.003f)
        .Tone(0.34f, 0.8f, G5, G5, 0.3f, WaveShape.Triangle, attack: 0.02f, vibratoHz: 5f, vibratoDepth: 0.003f)
        .Tone(0.34f, 0.8f, C6, C6, 0.35f, WaveShape.Bell, attack: 0.02f, vibratoHz: 5f, vibratoDepth: 0.004f)
        .Tone(0.36f, 0.5f, G6, G6, 0.12f, WaveShape.Sine, attack: 0.03f)
        .Build("Unlock");

    /// <summary>A deep swoop down and a bright chord back up: the factory starts over, richer.</summary>
    public static AudioClip Reset() => new WaveBuilder(1.1f)
        .Tone(0f, 0.35f, G5, C5 * 0.5f, 0.45f, WaveShape.Triangle, attack: 0.01f)
        .Noise(0f, 0.35f, 2400f, 300f, 0.5f)
        .Tone(0.3f, 0.8f, C5, C5, 0.3f, WaveShape.Triangle, attack: 0.02f, vibratoHz: 5f, vibratoDepth: 0.003f)
        .Tone(0.36f, 0.74f, E5, E5, 0.3f, WaveShape.Triangle, attack: 0.02f, vibratoHz: 5f, vibratoDepth: 0.003f)
        .Tone(0.42f, 0.68f, G5, G5, 0.3f, WaveShape.Bell, attack: 0.02f)
        .Tone(0.48f, 0.62f, C6, C6, 0.35f, WaveShape.Bell, attack: 0.02f)
        .Build("Reset");

    /// <summary>A quick sparkling run up to a ringing top note (tasks, achievements, gifts).</summary>
    public static AudioClip Reward() => new WaveBuilder(0.75f)
        .Tone(0f, 0.1f, E5, E5, 0.4f, WaveShape.Bell)
        .Tone(0.06f, 0.1f, G5, G5, 0.4f, WaveShape.Bell)
        .Tone(0.12f, 0.1f, C6, C6, 0.45f, WaveShape.Bell)
        .Tone(0.18f, 0.12f, E6, E6, 0.45f, WaveShape.Bell)
        .Tone(0.24f, 0.5f, G6, G6, 0.4f, WaveShape.Bell, vibratoHz: 7f, vibratoDepth: 0.004f)
        .Tone(0.24f, 0.5f, C6, C6, 0.25f, WaveShape.Sine)
        .Build("Reward");

    /// <summary>A wheel's ratchet: ticks that slow down over a second and a half.</summary>
    public static AudioClip Spin()
    {
        var wave = new WaveBuilder(1.5f);
        // The gap between ticks grows steadily: a wheel losing speed.
        var gap = 0.04f;
        for (var t = 0f; t < 1.45f; t += gap, gap *= 1.07f)
        {
            wave.Tone(t, 0.03f, 1900f, 1500f, 0.5f, WaveShape.Triangle, attack: 0.001f)
                .Noise(t, 0.006f, 5000f, 2500f, 0.3f);
        }
        return wave.Build("Spin");
    }

    /// <summary>A soft airy sweep for windows sliding in.</summary>
    public static AudioClip Whoosh() => new WaveBuilder(0.38f)
        .Noise(0f, 0.38f, 300f, 2600f, 1.6f)
        .Build("Whoosh");

    /// <summary>A quiet machine hum of exactly one second that loops without a seam.</summary>
    public static AudioClip Hum() => new WaveBuilder(1f)
        .Drone(55f, 0.35f, 4f, 0.5f)
        .Drone(110f, 0.2f, 4f, 0.3f)
        .Drone(165f, 0.06f, 2f, 0.4f)
        .Build("Hum", forLoop: true);
}
