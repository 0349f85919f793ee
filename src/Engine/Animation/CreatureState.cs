namespace Engine.Animation;

/// <summary>What an animator state plays: a creature motion with a sideways lean (degrees, positive to the left).</summary>
public readonly record struct CreatureState(CreatureMotion motion, float sideLean = 0f);
