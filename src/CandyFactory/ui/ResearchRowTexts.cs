using System.Globalization;
using Engine.Runtime;
using MathSelf;
using Research;

/// <summary>
/// The texts of one research row, kept per research record and made again only when the level or
/// the price changed: a row scrolled back into view reuses them, so scrolling the list makes no garbage.
/// </summary>
public sealed class ResearchRowTexts
{
    static readonly CultureInfo Culture = CultureInfo.GetCultureInfo("en-US");
    static readonly Dictionary<BaseResearchInfo, ResearchRowTexts> cache = [];

    static ResearchRowTexts() => ProcessState.Join(typeof(ResearchRowTexts), static () => cache.Clear());

    GameLanguage language = LanguageChoice.Current;
    int level = -1;
    double price = double.NaN;
    long wait = -1;
    string waitText = "";

    /// <summary>"LEVEL {0}" with the level.</summary>
    public string Level { get; private set; } = "";

    /// <summary>The current effect of the bought levels.</summary>
    public string Addition { get; private set; } = "";

    /// <summary>The price of the next level.</summary>
    public string Price { get; private set; } = "";

    /// <summary>The description with the gain per level.</summary>
    public string Desc { get; private set; } = "";

    /// <summary>"in 2m 10s" for a wait of so many seconds, made again only when the wait changed.</summary>
    public string WaitText(long seconds)
    {
        if (seconds != wait)
        {
            wait = seconds;
            waitText = AffordTime.Text(seconds);
        }
        return waitText;
    }

    /// <summary>The texts of a record, brought up to date with its level and price.</summary>
    public static ResearchRowTexts For(BaseResearchInfo info)
    {
        if (!cache.TryGetValue(info, out var texts))
        {
            texts = new ResearchRowTexts { Desc = info.GetDesc() };
            cache[info] = texts;
        }
        texts.Update(info);
        return texts;
    }

    /// <summary>
    /// The current effect in the row's format: minutes for the buff durations, a whole percentage
    /// off for the research discount, a whole percentage more for every other kind.
    /// </summary>
    public static string FormatAddition(UpgradeType type, float value) => type switch
    {
        UpgradeType.AutoCollectTime or UpgradeType.SpeedTime => WindowText.Format("UIUpgrade_Minutes", value),
        UpgradeType.UpgradeCost => string.Format(Culture, "-{0:p0}", value),
        _ => string.Format(Culture, "+{0:p0}", value),
    };

    void Update(BaseResearchInfo info)
    {
        // The words come from the language table: a change of language makes them all again.
        if (language != LanguageChoice.Current)
        {
            language = LanguageChoice.Current;
            level = -1;
            wait = -1;
            Desc = info.GetDesc();
        }
        if (info.Level != level)
        {
            level = info.Level;
            Level = WindowText.Format("UIUpgrade_Level", level);
            Addition = FormatAddition(info.Type, info.GetCurrentValue());
        }
        if (info.CheckMaxLevel())
            return;
        var cost = info.GetLevelUpCost();
        if (cost.Equals(price))
            return;
        price = cost;
        Price = new BigNumber(cost).ToValue(false);
    }
}
