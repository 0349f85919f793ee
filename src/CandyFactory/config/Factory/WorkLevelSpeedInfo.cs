namespace Factory;

/// <summary>Figures of one workshop level.</summary>
public class WorkLevelSpeedInfo : BaseConfig
{
    /// <summary>The workshop level, 1 to 25.</summary>
    public int Level;

    /// <summary>Gold value factor of the level.</summary>
    public float Value;

    /// <summary>Speed figure of the level.</summary>
    public float Speed;

    /// <inheritdoc />
    public override int GetKey() => Level;
}
