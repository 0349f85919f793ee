using Engine.Rendering;

/// <summary>The look of one factory: what a player recognises it by at a glance.</summary>
public sealed record FactoryTheme(
    string Name,
    Color Sky,
    Color Floor,
    Color Bay,
    Color Wall,
    Color Trim,
    Color Machine,
    Color Belt,
    Color Creature,
    Color CreatureBelly,
    DecorKind Decor);
