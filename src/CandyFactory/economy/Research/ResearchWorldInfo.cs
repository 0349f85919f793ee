using System.Globalization;
using Engine.Assets;
using Factory;

namespace Research;

/// <summary>
/// An item of one factory's research list: it raises the gold value or the machine speed of that
/// factory's workshops. Its price grows tenfold every 1/(0.86 × rate) levels and by 10^10 per factory.
/// </summary>
public class ResearchWorldInfo : BaseResearchInfo
{
    /// <summary>The balance factor of the price exponent.</summary>
    public const float NEW_BALANCE_MUL = 0.43f;

    readonly UpgradeConfigInfo configInfo;
    readonly int index;

    /// <summary>An item of the kind for the factory at <paramref name="index"/> (the factory id − 1).</summary>
    public ResearchWorldInfo(UpgradeType type, UpgradeConfigInfo configInfo, int index)
        : base(type)
    {
        this.configInfo = configInfo;
        this.index = index;
    }

    /// <summary>The item's row.</summary>
    public UpgradeConfigInfo Config => configInfo;

    /// <summary>The factory's position in the row's rate list.</summary>
    public int Index => index;

    /// <inheritdoc />
    public override int GetMaxLevel() => configInfo.MaxLevel;

    /// <inheritdoc />
    public override float GetCurrentValue() => configInfo.Profit * level.Data;

    /// <summary>
    /// 10^(10 × index) × first price × 10^e × (f + 1) × (1 − profit) × (1 − the global
    /// UpgradeCost addition), where e and f are the whole and fractional parts of
    /// 2 × (level + 1) × 0.43 × the factory's rate. A factory without a rate cannot be priced:
    /// it reports the table fault and answers infinity, which no wallet covers.
    /// </summary>
    public override double GetLevelUpCost()
    {
        var rates = configInfo.RateList;
        if (index < 0 || index >= rates.Count)
        {
            ErrLog(string.Format(CultureInfo.InvariantCulture, "RateList of {0} has no rate for factory {1}", type, index + 1));
            return double.PositiveInfinity;
        }
        var x = (level.Data + 1) * NEW_BALANCE_MUL * rates[index];
        x += x;
        var e = (int)x;
        var f = x % 1f;
        var a = ResearchManager.Instance.GetAddition(UpgradeType.UpgradeCost);
        return Math.Pow(10, 10 * index) * configInfo.InitCost * Math.Pow(10, e) * (f + 1f) * (1f - configInfo.Profit) * (1f - a);
    }

    /// <inheritdoc />
    public override string GetTitle() => Text(configInfo.Title);

    /// <inheritdoc />
    public override SpriteRef? GetSprite() => configInfo.GetSprite();

    /// <inheritdoc />
    public override string GetDesc() => FormatDesc(configInfo.Desc, configInfo.Profit);

    /// <inheritdoc />
    public override PrizeType GetCostType() => configInfo.PrizeCost;
}
