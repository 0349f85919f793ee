using System.Text.Json.Serialization;
using Engine.Assets;

namespace Factory;

/// <summary>A research item of every factory's own list.</summary>
public class UpgradeConfigInfo : BaseConfig
{
    /// <summary>The research kind; the row's key.</summary>
    [JsonRequired]
    public UpgradeType ResearchType;

    /// <summary>Text key of the description, a format whose {0} is the gain per level.</summary>
    [JsonRequired]
    public string Desc = "";

    /// <summary>Text key of the title.</summary>
    [JsonRequired]
    public string Title = "";

    /// <summary>The highest level.</summary>
    [JsonRequired]
    public int MaxLevel;

    /// <summary>Price growth rate per factory, indexed by factory id − 1.</summary>
    [JsonRequired]
    public List<float> RateList = [];

    /// <summary>The gain per level.</summary>
    [JsonRequired]
    public float Profit;

    /// <summary>The price of the first level.</summary>
    [JsonRequired]
    public double InitCost;

    /// <summary>Sprite key of the icon.</summary>
    [JsonRequired]
    public string Sprite = "";

    /// <summary>The currency of the price.</summary>
    [JsonRequired]
    public PrizeType PrizeCost;

    /// <inheritdoc />
    public override string? FindFault() =>
        ConfigValueCheck.NotNegative(MaxLevel, nameof(MaxLevel))
        ?? ConfigValueCheck.NotNegative(RateList, nameof(RateList))
        ?? ConfigValueCheck.Finite(Profit, nameof(Profit))
        ?? ConfigValueCheck.NotNegative(InitCost, nameof(InitCost));

    /// <summary>Keyed by <see cref="ResearchType"/> instead.</summary>
    public override int GetKey() => 0;

    /// <summary>The member name of <see cref="ResearchType"/>.</summary>
    public string GetStrKey() => ResearchType.ToString();

    /// <summary>The icon of the sprite row named by <see cref="Sprite"/>; null (after the lookup's error) when missing.</summary>
    public SpriteRef? GetSprite() => SpriteConfig.FindSprite(Sprite);
}
