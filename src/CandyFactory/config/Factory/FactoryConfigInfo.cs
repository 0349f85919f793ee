using System.Text.Json.Serialization;
using Engine.Assets;

namespace Factory;

/// <summary>A factory's row.</summary>
public class FactoryConfigInfo : BaseConfig
{
    /// <summary>Factory id; factory 1 is unlocked at first start.</summary>
    [JsonRequired]
    public int ID;

    /// <summary>Minutes of unlock countdown after paying; 0 or less means none.</summary>
    [JsonRequired]
    public int UnlockTime;

    /// <summary>The factory's scene template.</summary>
    [JsonRequired]
    public TemplateRef Template;

    /// <inheritdoc />
    public override int GetKey() => ID;
}
