using Engine.Audio;

/// <summary>
/// The game's sounds under the paths its sound table names. <see cref="RegisterAll"/> hands the
/// synthesized effects to the engine's <see cref="AudioClips"/> at start-up; each is made the first
/// time something plays it (or when the sound device opens and prepares them all). As a component
/// on the game manager's object it also plays them on the player's actions (GameSounds.Cues.cs).
/// </summary>
public partial class GameSounds : SingletonMonoBehavior<GameSounds>
{
    /// <summary>The path of every effect, as the sound table refers to them.</summary>
    [Engine.Runtime.ProcessWide("a constant table")]
    public static readonly string[] Paths =
        [
            "Sounds/Button", "Sounds/Click", "Sounds/Coin", "Sounds/LevelUp", "Sounds/Unlock",
            "Sounds/Reset", "Sounds/Reward", "Sounds/Spin", "Sounds/Whoosh", "Sounds/Hum",
        ];

    /// <summary>
    /// Registers every effect whose path is not known yet, so a second call (every boot makes the
    /// game manager call it) keeps the clips the sound device already prepared.
    /// </summary>
    public static void RegisterAll()
    {
        Register("Sounds/Button", SynthClips.Button);
        Register("Sounds/Click", SynthClips.Click);
        Register("Sounds/Coin", SynthClips.Coin);
        Register("Sounds/LevelUp", SynthClips.LevelUp);
        Register("Sounds/Unlock", SynthClips.Unlock);
        Register("Sounds/Reset", SynthClips.Reset);
        Register("Sounds/Reward", SynthClips.Reward);
        Register("Sounds/Spin", SynthClips.Spin);
        Register("Sounds/Whoosh", SynthClips.Whoosh);
        Register("Sounds/Hum", SynthClips.Hum);
    }

    static void Register(string path, Func<AudioClip> make)
    {
        if (!AudioClips.paths.Contains(path))
            AudioClips.Register(path, make);
    }
}
