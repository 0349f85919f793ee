namespace Engine.Runtime;

/// <summary>
/// The one registry of process-wide state: every static of the engine and of the game that holds
/// state joins it with the action that puts it back as a fresh process has it, so a test or a
/// second boot in one process starts cold. A static that is meant to outlive a reset (the host's
/// settings, content that is the same every boot, constant tables) says so with
/// <see cref="ProcessWideAttribute"/> instead; a guard test holds every static to one or the other.
/// The engine's statics are joined in one place (<see cref="EngineState"/>) and reset first, in
/// that order; the game's join when first used and are reset after them.
/// </summary>
public static class ProcessState
{
    [ProcessWide("the registry itself")]
    static readonly List<(Type[] Owners, Action Reset)> engine = [];
    [ProcessWide("the registry itself")]
    static readonly List<(Type Owner, Action Reset)> game = [];

    static ProcessState() => EngineState.Join();

    /// <summary>Joins a static of the game (once per owner; a second join is ignored).</summary>
    public static void Join(Type owner, Action reset)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(reset);
        foreach (var (joined, _) in game)
        {
            if (joined == owner)
                return;
        }
        game.Add((owner, reset));
    }

    /// <summary>Joins one reset of the engine that puts back the statics of the given types.</summary>
    internal static void JoinEngine(Type[] owners, Action reset) => engine.Add((owners, reset));

    /// <summary>Whether a type's statics are put back by a reset (for a generic type: any of its closed forms).</summary>
    public static bool IsJoined(Type type)
    {
        foreach (var (owners, _) in engine)
        {
            if (Array.IndexOf(owners, type) >= 0)
                return true;
        }
        foreach (var (owner, _) in game)
        {
            if (owner == type || (owner.IsGenericType && owner.GetGenericTypeDefinition() == type))
                return true;
        }
        return false;
    }

    /// <summary>A cold process: the engine's statics (the scene first), then the game's.</summary>
    public static void ResetAll()
    {
        foreach (var (_, reset) in engine)
            reset();
        ResetGame();
    }

    /// <summary>
    /// Only the game's statics: its managers and tables are forgotten while the engine (scene,
    /// store, clock) stays, as when the game restarts over the same save.
    /// </summary>
    public static void ResetGame()
    {
        // A reset may touch a type for the first time, which then joins: it is fresh already.
        var count = game.Count;
        for (var i = 0; i < count; i++)
            game[i].Reset();
    }
}
