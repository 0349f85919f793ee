using Engine.Audio;

/// <summary>
/// The game's sounds under the paths its sound table names. <see cref="RegisterAll"/> hands the
/// synthesized effects to the engine's <see cref="AudioClips"/> at start-up; each is made the first
/// time something plays it (or when the sound device opens and prepares them all).
/// </summary>
public static class GameSounds
{
    /// <summary>The path of every effect, as the sound table refers to them.</summary>
    public static readonly string[] Paths =
        [
            "Sounds/Button", "Sounds/Click", "Sounds/Coin", "Sounds/LevelUp", "Sounds/Unlock",
            "Sounds/Reset", "Sounds/Reward", "Sounds/Spin", "Sounds/Whoosh", "Sounds/Hum",
        ];

    /// <summary>Registers every effect (again, if called twice: the clips are made afresh).</summary>
    public static void RegisterAll()
    {
        AudioClips.Register("Sounds/Button", SynthClips.Button);
        AudioClips.Register("Sounds/Click", SynthClips.Click);
        AudioClips.Register("Sounds/Coin", SynthClips.Coin);
        AudioClips.Register("Sounds/LevelUp", SynthClips.LevelUp);
        AudioClips.Register("Sounds/Unlock", SynthClips.Unlock);
        AudioClips.Register("Sounds/Reset", SynthClips.Reset);
        AudioClips.Register("Sounds/Reward", SynthClips.Reward);
        AudioClips.Register("Sounds/Spin", SynthClips.Spin);
        AudioClips.Register("Sounds/Whoosh", SynthClips.Whoosh);
        AudioClips.Register("Sounds/Hum", SynthClips.Hum);
    }
}
