/*
 * Each case copies the fixture tables to a temporary asset root, changes one piece of text in one
 * file, and loads the whole set through ConfigManager. Fault cases expect a DataAssetException
 * whose message holds every listed fragment, and an empty table dictionary afterwards; edge cases
 * expect the full count of tables. TemporaryTables redirects DataAssets.Root when constructed, so
 * the copy must exist before the edit and the load, and must be disposed to put the earlier root
 * back.
 */
using Engine.Assets;

namespace CandyFactory.Tests.Config;

/// <summary>
/// A table set with one fault in its shape or ranges never loads: the message names the file, the
/// row and the field, so the author finds it, and the game does not run on a broken set.
/// </summary>
public sealed class TableFaultTests : ConfigState
{
    // (file, text to replace in it, what replaces it; null deletes the file), then what the message must name.
    public static TheoryData<string, string, string?, string[]> Faults => new()
    {
        { "Factory.WorkShopConfig", "\"ID\": 2, \"FactoryID\": 1, \"GrindRate\": 1.0, ", "\"ID\": 2, \"FactoryID\": 1, ", ["Factory.WorkShopConfig.json", "tableList[1]", "'GrindRate'"] },
        { "Factory.WorkShopConfig", "\"ID\": 1, \"FactoryID\": 1,", "\"FactoryID\": 1,", ["Factory.WorkShopConfig.json", "tableList[0]", "'ID'"] },
        { "Factory.WorkShopConfig", "\"GrindRateUnlock\": 1.0, \"UnlockTime\": 2}", "\"GrindRateUnlock\": 1.0}", ["Factory.WorkShopConfig.json", "tableList[1]", "'UnlockTime'"] },
        { "Factory.FactoryConfig", "\"ID\": 2, ", "", ["Factory.FactoryConfig.json", "tableList[1]", "'ID'"] },
        { "Factory.WorkShopConfig", "\"ID\": 2, \"FactoryID\": 1, \"GrindRate\": 1.0", "\"ID\": 2, \"FactoryID\": 1, \"GrindRate\": -1.0", ["Factory.WorkShopConfig.json", "tableList[1] (key 2)", "GrindRate is -1"] },
        { "Factory.UpgradeConfig", "\"InitCost\": 100", "\"InitCost\": -5", ["Factory.UpgradeConfig.json", "tableList[0]", "InitCost is -5"] },
        { "Factory.UpgradeConfig", "\"InitCost\": 100", "\"InitCost\": 1e400", ["Factory.UpgradeConfig.json", "tableList[0]", "InitCost is Infinity"] },
        { "Factory.UpgradeConfig", "\"MaxLevel\": 10", "\"MaxLevel\": -1", ["Factory.UpgradeConfig.json", "tableList[0]", "MaxLevel is -1"] },
        { "Factory.UpgradeConfig", "\"RateList\": [1.0, 1.0]", "\"RateList\": [1.0, -2.0]", ["Factory.UpgradeConfig.json", "tableList[0]", "RateList[1] is -2"] },
        { "Factory.UpgradeConfig", "\"RateList\": [1.0, 1.0]", "\"RateList\": [1.0]", ["Factory.UpgradeConfig.json", "tableList[0] (ProductPrize)", "RateList has 1 entries", "2 factories"] },
        { "Research.ResearchConfig", "\"Rate\": 50", "\"Rate\": -0.5", ["Research.ResearchConfig.json", "tableList[0]", "Rate is -0.5"] },
        { "Store.StoreConfig", "\"Prize\": 10", "\"Prize\": -10", ["Store.StoreConfig.json", "tableList[0] (key 1)", "Prize is -10"] },
        { "Factory.WorkLevelSpeed", "{\"Level\": 2, \"Value\": 1.0", "{\"Level\": 2, \"Value\": -1.0", ["Factory.WorkLevelSpeed.json", "tableList[1] (key 2)", "Value is -1"] },
        { "Factory.WorkLevelSpeed", "", null, ["Factory.WorkLevelSpeed.json", "missing"] },
        { "LanguageConfig", "", null, ["LanguageConfig.json", "missing"] },
        { "FactoryGeneral", "", null, ["FactoryGeneral.json", "missing"] },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_stops_the_load_naming_the_file_the_row_and_the_field(string file, string find, string? replace, string[] named)
    {
        // Disposal restores the previous asset root and deletes the folder even when an assertion
        // below throws, so a failing case does not redirect later tests.
        using var tables = CopyOfTheFixtureSet();
        // Only the first occurrence is replaced, and Edit throws if the text is absent, so a
        // fixture that has drifted fails here instead of loading unharmed. With a null replacement
        // the file is deleted and the search text is ignored.
        tables.Edit(file, find, replace);

        var error = Assert.Throws<DataAssetException>(() => ConfigManager.Instance.LoadConfig());

        foreach (var part in named)
            Assert.Contains(part, error.Message);
        // Tables that are sound on their own must not stay registered either: one fault leaves
        // nothing to look up.
        Assert.Empty(ConfigManager.dict);
    }

    /// <summary>
    /// These mark the accepted side of the limits in Faults: a cost or maximum level of 0 loads
    /// where -5 or -1 fails, and three rates for two factories load where a single rate fails.
    /// </summary>
    [Theory]
    [InlineData("\"InitCost\": 100", "\"InitCost\": 0")]
    [InlineData("\"RateList\": [1.0, 1.0]", "\"RateList\": [1.0, 1.0, 3.0]")]
    [InlineData("\"MaxLevel\": 10", "\"MaxLevel\": 0")]
    public void Edge_values_that_are_in_range_still_load(string find, string replace)
    {
        using var tables = CopyOfTheFixtureSet();
        tables.Edit("Factory.UpgradeConfig", find, replace);

        ConfigManager.Instance.LoadConfig();

        Assert.Equal(17, ConfigManager.dict.Count);
    }

    /// <summary>
    /// The caller owns the returned set and has to dispose it.
    /// </summary>
    static TemporaryTables CopyOfTheFixtureSet()
    {
        var tables = new TemporaryTables();
        // Only the last extension is stripped, so "Factory.WorkShopConfig.json" becomes
        // "Factory.WorkShopConfig", and Write adds ".json" again.
        foreach (var file in Directory.GetFiles(Path.Combine(FixtureRoot, "Config"), "*.json"))
            tables.Write(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));
        return tables;
    }
}
