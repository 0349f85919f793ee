using Engine.Assets;

namespace Research;

/// <summary>A research item of the global list.</summary>
public class ResearchConfigInfo : BaseConfig
{
    /// <summary>The research kind; the row's key.</summary>
    public UpgradeType ResearchType;

    /// <summary>Text key of the description, a format whose {0} is the gain per level.</summary>
    public string Desc = "";

    /// <summary>Text key of the title.</summary>
    public string Title = "";

    /// <summary>The highest level.</summary>
    public int MaxLevel;

    /// <summary>Price added per level.</summary>
    public float Rate;

    /// <summary>The gain per level.</summary>
    public float Profit;

    /// <summary>The price of the first level.</summary>
    public double InitCost;

    /// <summary>Sprite key of the icon.</summary>
    public string Sprite = "";

    /// <summary>The currency of the price.</summary>
    public PrizeType PrizeCost;

    /// <summary>Keyed by <see cref="ResearchType"/> instead.</summary>
    public override int GetKey() => 0;

    /// <summary>The member name of <see cref="ResearchType"/>.</summary>
    public string GetStrKey() => ResearchType.ToString();

    /// <summary>The icon of the sprite row named by <see cref="Sprite"/>; null (after the lookup's error) when missing.</summary>
    public SpriteRef? GetSprite() => SpriteConfig.FindSprite(Sprite);
}
