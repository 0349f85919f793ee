using System.Text.Json.Serialization;
namespace Factory;

/// <summary>Figures of one workshop level.</summary>
public class WorkLevelSpeedInfo : BaseConfig
{
    /// <summary>The workshop level, 1 to 25.</summary>
    [JsonRequired]
    public int Level;

    /// <summary>Gold value factor of the level.</summary>
    [JsonRequired]
    public float Value;

    /// <summary>Speed figure of the level.</summary>
    [JsonRequired]
    public float Speed;

    /// <inheritdoc />
    public override string? FindFault() =>
        ConfigValueCheck.NotNegative(Value, nameof(Value))
        ?? ConfigValueCheck.NotNegative(Speed, nameof(Speed));

    /// <inheritdoc />
    public override int GetKey() => Level;
}
