using Engine.Runtime;

/// <summary>
/// The game's door to <see cref="ProcessState"/> for a restart over the same save: every
/// singleton, the loaded tables and the game's other statics are forgotten, while the engine
/// (scene, store, clock) stays. A cold process is <see cref="GameSession.ResetProcessState"/>.
/// The game itself never calls it.
/// </summary>
public static class SingletonRegistry
{
    /// <summary>Forgets the game's own state.</summary>
    public static void ResetAll() => ProcessState.ResetGame();
}
