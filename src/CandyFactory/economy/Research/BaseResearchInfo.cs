using System.Globalization;
using Engine.Assets;

namespace Research;

/// <summary>
/// One research item: a level bought step by step, priced in gold or diamonds. The level is
/// stored under "ResearchInfo_" + the kind's name, a key shared by every item of that kind (the
/// global one and each factory's): each item reads it once at start and writes it when its own
/// level changes, so after a restart every item of the kind has the level written last.
/// </summary>
public abstract class BaseResearchInfo : LogClass
{
    static readonly CultureInfo TextCulture = CultureInfo.GetCultureInfo("en-US");

    /// <summary>The bought level.</summary>
    protected readonly SaveIntData level;

    /// <summary>The kind of research.</summary>
    protected readonly UpgradeType type;

    /// <summary>Binds the item to its kind's stored level and reads it.</summary>
    protected BaseResearchInfo(UpgradeType type)
    {
        level = new SaveIntData("ResearchInfo_" + type, 0);
        this.type = type;
    }

    /// <summary>The bought level.</summary>
    public int Level => level.Data;

    /// <summary>The kind of research.</summary>
    public UpgradeType Type => type;

    /// <summary>The highest level.</summary>
    public abstract int GetMaxLevel();

    /// <summary>The total gain of the bought levels.</summary>
    public abstract float GetCurrentValue();

    /// <summary>The price of the next level, in the kind of <see cref="GetCostType"/>.</summary>
    public abstract double GetLevelUpCost();

    /// <summary>The title text.</summary>
    public abstract string GetTitle();

    /// <summary>The icon, or null when the sprite table lacks it.</summary>
    public abstract SpriteRef? GetSprite();

    /// <summary>The description with the gain per level.</summary>
    public abstract string GetDesc();

    /// <summary>The currency of the price.</summary>
    public abstract PrizeType GetCostType();

    /// <summary>Whether the highest level is reached.</summary>
    public bool CheckMaxLevel() => level.Data >= GetMaxLevel();

    /// <summary>
    /// Buys one level (free with <paramref name="passCheckMoney"/>). Too little money: false, no
    /// message (the screen greys the button). At the highest level: the "AlreadyMaxLevel" text and false.
    /// </summary>
    public bool LevelUp(bool passCheckMoney)
    {
        if (level.Data >= GetMaxLevel())
        {
            MessageRequests.Show(Text("AlreadyMaxLevel"));
            return false;
        }
        if (!passCheckMoney && !Pay(GetCostType(), GetLevelUpCost()))
            return false;
        level.SetValue(level.Data + 1);
        return true;
    }

    /// <summary>The shown text of a language key; a missing key shows as itself.</summary>
    protected static string Text(string key) => ConfigManager.GetConfig<LanguageConfig>()?.GetStringContent(key) ?? key;

    /// <summary>The description text with the gain per level in minutes or as a whole percentage.</summary>
    protected string FormatDesc(string descKey, float profit)
    {
        var format = Text(descKey);
        var gain = type is UpgradeType.AutoCollectTime or UpgradeType.SpeedTime
            ? string.Format(TextCulture, "{0} min", profit)
            : string.Format(TextCulture, "{0:p0}", profit);
        try
        {
            return string.Format(TextCulture, format, gain);
        }
        catch (FormatException)
        {
            ErrLog("the description text of key:" + descKey + " is not a valid format: \"" + format + "\"");
            return format;
        }
    }

    bool Pay(PrizeType costType, double cost)
    {
        var connector = Connector.Instance;
        if (!connector.CheckEnoughCount(costType, cost, false))
            return false;
        connector.AddPrize(costType, -cost);
        return true;
    }
}
