namespace Engine.Animation;

/// <summary>The poses an animator gives a creature for each motion: the game's creature clips.</summary>
public interface ICreatureMotions
{
    /// <summary>Seconds of one cycle of a motion (for a one-shot, its whole length).</summary>
    float CycleLength(CreatureMotion motion);

    /// <summary>The pose of a motion at a time since it started, with a sideways lean added (degrees, positive to the left).</summary>
    CreaturePose Sample(CreatureMotion motion, float time, float size, float sideLean);
}
