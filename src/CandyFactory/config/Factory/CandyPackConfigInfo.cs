using System.Text.Json.Serialization;
using Engine.Assets;

namespace Factory;

/// <summary>The candy pack pooled for the workshops of one sort id.</summary>
public class CandyPackConfigInfo : BaseConfig
{
    /// <summary>The workshop sort id whose lines use this candy pack.</summary>
    [JsonRequired]
    public int SortID;

    /// <summary>The template of the candy pack to pool.</summary>
    [JsonRequired]
    public TemplateRef CandyTemplate;

    /// <inheritdoc />
    public override int GetKey() => SortID;
}
