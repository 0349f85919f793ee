using System.Text.Json.Serialization;
using Engine.Assets;

namespace Factory;

/// <summary>The candy bar pooled for the workshops of one sort id.</summary>
public class CandyConfigInfo : BaseConfig
{
    /// <summary>The workshop sort id whose lines use this candy bar.</summary>
    [JsonRequired]
    public int SortID;

    /// <summary>The template of the candy bar to pool.</summary>
    [JsonRequired]
    public TemplateRef CandyTemplate;

    /// <inheritdoc />
    public override int GetKey() => SortID;
}
