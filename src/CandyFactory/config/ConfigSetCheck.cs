using System.Globalization;
using Engine.Assets;

/// <summary>
/// Checks a loaded set of tables as a whole before the game takes it: every table the game reads
/// is there (a missing level table would leave a game that earns nothing, a missing language table
/// one without texts), and each research row has a rate for every factory. A fault throws
/// <see cref="DataAssetException"/> naming the file, the row and the field.
/// </summary>
public static class ConfigSetCheck
{
    /// <summary>Every table and asset the game reads, by class.</summary>
    [Engine.Runtime.ProcessWide("a constant table")]
    public static readonly Type[] RequiredTables =
    [
        typeof(Factory.FactoryConfig), typeof(Factory.WorkShopConfig), typeof(Factory.WorkLevelSpeed),
        typeof(Factory.UpgradeConfig), typeof(Research.ResearchConfig), typeof(Factory.TipNewConfig),
        typeof(Task.TaskConfig), typeof(Achievement.AchievementConfig), typeof(SpinConfig),
        typeof(Store.StoreConfig), typeof(LanguageConfig), typeof(Sound), typeof(SpriteConfig),
        typeof(Factory.CandyConfig), typeof(Factory.CandyPackConfig), typeof(General), typeof(FactoryGeneral),
    ];

    /// <summary>Throws for the first fault of the set loaded from the folder.</summary>
    public static void Check(IReadOnlyList<DataAsset> assets, string folder)
    {
        foreach (var type in RequiredTables)
        {
            if (Find(assets, type) == null)
                throw new DataAssetException(FileOf(folder, type), "the table file is missing; the game does not start without it");
        }
        var factories = (Factory.FactoryConfig)Find(assets, typeof(Factory.FactoryConfig))!;
        var research = (Factory.UpgradeConfig)Find(assets, typeof(Factory.UpgradeConfig))!;
        for (var i = 0; i < research.tableList.Count; i++)
        {
            var row = research.tableList[i];
            if (row.RateList.Count < factories.tableList.Count)
            {
                throw new DataAssetException(FileOf(folder, typeof(Factory.UpgradeConfig)),
                    "tableList[" + i.ToString(CultureInfo.InvariantCulture) + "] (" + row.ResearchType + "): the field RateList has "
                    + row.RateList.Count.ToString(CultureInfo.InvariantCulture) + " entries, but it needs one for each of the "
                    + factories.tableList.Count.ToString(CultureInfo.InvariantCulture) + " factories");
            }
        }
    }

    // The first asset of the class, as the loader keeps it.
    static DataAsset? Find(IReadOnlyList<DataAsset> assets, Type type)
    {
        foreach (var asset in assets)
        {
            if (asset.GetType() == type)
                return asset;
        }
        return null;
    }

    static string FileOf(string folder, Type type) => Path.Combine(folder, (type.FullName ?? type.Name) + ".json");
}
