namespace Engine.Animation;

/// <summary>
/// Which motion an animator plays for each value of its state parameter, and which one-shot
/// motion a trigger plays. Values without an entry rest (with a warning from the animator); the game fills the table of its rigs.
/// </summary>
public sealed class CreatureStateTable
{
    readonly Dictionary<int, CreatureState> states = [];
    readonly List<KeyValuePair<string, CreatureMotion>> triggers = [];

    /// <summary>The motion of a state value.</summary>
    public CreatureStateTable Set(int value, CreatureMotion motion, float sideLean = 0f)
    {
        states[value] = new CreatureState(motion, sideLean);
        return this;
    }

    /// <summary>A trigger that, when set, plays one cycle of a motion and then goes back to the state's.</summary>
    public CreatureStateTable SetTrigger(string trigger, CreatureMotion motion)
    {
        ArgumentException.ThrowIfNullOrEmpty(trigger);
        triggers.RemoveAll(t => t.Key == trigger);
        triggers.Add(new KeyValuePair<string, CreatureMotion>(trigger, motion));
        return this;
    }

    /// <summary>The state of a value, if it has one.</summary>
    public bool TryGet(int value, out CreatureState state) => states.TryGetValue(value, out state);

    /// <summary>The triggers with one-shot motions, in the order they were added.</summary>
    public IReadOnlyList<KeyValuePair<string, CreatureMotion>> oneShots => triggers;
}
