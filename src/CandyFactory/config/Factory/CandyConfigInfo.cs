using Engine.Assets;

namespace Factory;

/// <summary>The candy bar pooled for the workshops of one sort id.</summary>
public class CandyConfigInfo : BaseConfig
{
    /// <summary>The workshop sort id whose lines use this candy bar.</summary>
    public int SortID;

    /// <summary>The template of the candy bar to pool.</summary>
    public TemplateRef CandyTemplate;

    /// <inheritdoc />
    public override int GetKey() => SortID;
}
