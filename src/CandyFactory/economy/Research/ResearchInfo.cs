using Engine.Assets;

namespace Research;

/// <summary>An item of the global research list: buff durations, the reward rate and factory research prices.</summary>
public class ResearchInfo : BaseResearchInfo
{
    readonly ResearchConfigInfo configInfo;

    /// <summary>An item of the kind, described by its row.</summary>
    public ResearchInfo(UpgradeType type, ResearchConfigInfo configInfo)
        : base(type) => this.configInfo = configInfo;

    /// <summary>The item's row.</summary>
    public ResearchConfigInfo Config => configInfo;

    /// <inheritdoc />
    public override int GetMaxLevel() => configInfo.MaxLevel;

    /// <inheritdoc />
    public override float GetCurrentValue() => configInfo.Profit * level.Data;

    /// <summary>The first price plus the rate for each bought level (the product taken in float).</summary>
    public override double GetLevelUpCost() => configInfo.InitCost + configInfo.Rate * level.Data;

    /// <inheritdoc />
    public override string GetTitle() => Text(configInfo.Title);

    /// <inheritdoc />
    public override SpriteRef? GetSprite() => configInfo.GetSprite();

    /// <inheritdoc />
    public override string GetDesc() => FormatDesc(configInfo.Desc, configInfo.Profit);

    /// <inheritdoc />
    public override PrizeType GetCostType() => configInfo.PrizeCost;
}
