/*
 * Cross-checks the tables already loaded in ConfigManager and gathers every mismatch as text
 * instead of stopping at the first. Problems runs the checks in turn, and its helpers append to
 * the one list it creates: references between tables, complete runs of levels and IDs, templates,
 * texts and pictures. TextKeys and SpriteKeys collect the keys that code and rows use, so that
 * each can be looked up in the language and sprite tables. An empty list means the set passed; the
 * tables must be loaded before the call.
 */
using System.Globalization;
using Achievement;
using Factory;
using Research;
using Store;

namespace CandyFactory.Tests.Config;

/// <summary>
/// What the game expects of any table set it boots on: each problem found is one line, so a
/// failing check says exactly which row is at fault.
/// </summary>
static class TableSetChecks
{
    /// <summary>Text keys the code itself names.</summary>
    public static readonly string[] CodeTextKeys = ["Message_NoReadyAD", "SpinADCount", "AlreadyMaxLevel", "Reset", "Max"];

    /// <summary>Sprite keys the code itself names (spin prizes, gift kinds).</summary>
    public static readonly string[] CodeSpriteKeys = ["Gold", "Diamond", "New", "GoldProduct", "Gift"];

    /// <summary>
    /// The spin table must hold exactly the IDs 1 to this number.
    /// </summary>
    const int SpinSectors = 6;

    static T Get<T>() where T : Engine.Assets.DataAsset => ConfigManager.GetConfig<T>()!;

    /// <summary>
    /// Reads whatever set is currently loaded and changes none of it, so it can be called again
    /// after another load.
    /// </summary>
    public static List<string> Problems()
    {
        var problems = new List<string>();
        var factories = Get<FactoryConfig>();
        var workshops = Get<WorkShopConfig>();
        var texts = Get<LanguageConfig>();
        var sprites = Get<SpriteConfig>();

        if (!factories.tableDict.ContainsKey(1))
            problems.Add("no factory with ID 1");
        foreach (var factory in factories.tableList)
        {
            if (factory.Template.IsEmpty)
                problems.Add("factory " + factory.ID + " has no template");
        }
        // Every workshop must point at an existing factory, but a factory without workshops is not
        // reported here.
        foreach (var shop in workshops.tableList)
        {
            if (!factories.tableDict.ContainsKey(shop.FactoryID))
                problems.Add("workshop " + shop.ID + " belongs to missing factory " + shop.FactoryID);
        }
        // Both ends are included, and each missing level gets its own line.
        for (var level = 1; level <= 25; level++)
        {
            if (!Get<WorkLevelSpeed>().tableDict.ContainsKey(level))
                problems.Add("no WorkLevelSpeed row for level " + level);
        }

        CheckResearch(problems, factories.tableList.Count);
        CheckTasks(problems);
        CheckPools(problems, workshops);

        // Sorted first, so the order in the file does not matter, but gaps, repeats and extra rows
        // do: 1, 2, 2, 4, 5, 6 is reported.
        var spinIDs = Get<SpinConfig>().tableList.Select(s => s.ID).Order();
        if (!spinIDs.SequenceEqual(Enumerable.Range(1, SpinSectors)))
            problems.Add("spin rows are not IDs 1 to " + SpinSectors);

        // A missing row and an unusable text are separate problems; the text is only tried once
        // its row is found.
        foreach (var (key, arguments) in TextKeys())
        {
            if (!texts.languageDict.TryGetValue(key, out var row))
                problems.Add("no language row for " + key);
            else if (!Formats(row.en, arguments))
                problems.Add("the text of " + key + " does not take " + arguments + " arguments: " + row.en);
        }
        foreach (var key in SpriteKeys())
        {
            // A row whose picture reference is empty counts the same as no row at all.
            if (!sprites.spriteDict.TryGetValue(key, out var row) || row.ImageSprite.IsEmpty)
                problems.Add("no picture for sprite key " + key);
        }
        foreach (var sound in Get<Sound>().tableList)
        {
            if (sound.SoundAudioClip.IsEmpty)
                problems.Add("sound " + sound.SoundName + " has no clip");
        }
        CheckTemplates(problems);
        return problems;
    }

    static void CheckResearch(List<string> problems, int factoryCount)
    {
        // A lookup by kind returns the first row only, so a second row of the same kind would load
        // quietly and never be found by its key.
        foreach (var group in Get<UpgradeConfig>().tableList.GroupBy(r => r.ResearchType).Where(g => g.Count() > 1))
            problems.Add("two UpgradeConfig rows of " + group.Key);
        foreach (var group in Get<ResearchConfig>().tableList.GroupBy(r => r.ResearchType).Where(g => g.Count() > 1))
            problems.Add("two ResearchConfig rows of " + group.Key);
        foreach (var row in Get<UpgradeConfig>().tableList)
        {
            // Extra rates are allowed and missing ones are not: with two factories, one rate is
            // reported and three are accepted.
            if (row.RateList.Count < factoryCount)
                problems.Add("UpgradeConfig " + row.ResearchType + " has " + row.RateList.Count + " rates for " + factoryCount + " factories");
        }
    }

    static void CheckTasks(List<string> problems)
    {
        var tasks = Get<global::Task.TaskConfig>();
        foreach (var id in tasks.groupIDList)
        {
            // The first row stands for the whole group: the others are compared with its TaskType,
            // and it decides whether the sequence rule below applies.
            var group = tasks.groupDict[id];
            if (group.Any(r => r.TaskType != group[0].TaskType))
                problems.Add("task group " + id + " mixes task types");
            // SortIDs are compared in row order, without sorting, so 1, 3, 2 is reported as well
            // as 1, 2, 4. Groups of other types are exempt.
            if (group[0].TaskType == TaskType.Normal && !group.Select(r => r.SortID).SequenceEqual(Enumerable.Range(1, group.Count)))
                problems.Add("normal task group " + id + " does not run 1, 2, 3...");
        }
    }

    static void CheckPools(List<string> problems, WorkShopConfig workshops)
    {
        // The largest number of workshops in any one factory, not the total: five factories of six
        // give 6, so sort ids 1 to 6 need templates. At least one workshop row is required, since
        // Max has no value for an empty sequence.
        var mostWorkshops = workshops.tableList.GroupBy(w => w.FactoryID).Max(g => g.Count());
        // Candy and pack are tested separately, so one sort id can add two lines.
        for (var sortID = 1; sortID <= mostWorkshops; sortID++)
        {
            if (!Get<CandyConfig>().tableDict.TryGetValue(sortID, out var candy) || candy.CandyTemplate.IsEmpty)
                problems.Add("no candy template for sort id " + sortID);
            if (!Get<CandyPackConfig>().tableDict.TryGetValue(sortID, out var pack) || pack.CandyTemplate.IsEmpty)
                problems.Add("no pack template for sort id " + sortID);
        }
    }

    static void CheckTemplates(List<string> problems)
    {
        var general = Get<General>();
        var widgets = Get<FactoryGeneral>();
        Engine.Assets.TemplateRef[] templates =
        [
            general.LbText, general.Finger,
            widgets.NewWorldComponent, widgets.NewPlantComponent, widgets.PlantInfoComponent, widgets.ResetComponent,
        ];
        // One line covers all six references, without telling which is empty.
        if (templates.Any(t => t.IsEmpty))
            problems.Add("General or FactoryGeneral has an empty template");
    }

    /// <summary>Every text key in use, with the number of format arguments its callers pass.</summary>
    static IEnumerable<(string Key, int Arguments)> TextKeys()
    {
        // These counts must match what callers pass to the formatter. When a key gains or loses an
        // argument, change its number here too, or the check tests the wrong thing.
        foreach (var key in CodeTextKeys)
            yield return (key, key == "SpinADCount" ? 2 : 0);
        foreach (var row in Get<UpgradeConfig>().tableList)
        {
            yield return (row.Title, 0);
            yield return (row.Desc, 1);
        }
        foreach (var row in Get<ResearchConfig>().tableList)
        {
            yield return (row.Title, 0);
            yield return (row.Desc, 1);
        }
        foreach (var row in Get<TipNewConfig>().tableList)
        {
            yield return (row.Title, 0);
            yield return (row.Desc, 0);
        }
        foreach (var row in Get<global::Task.TaskConfig>().tableList)
            yield return (row.Content, 1);
        foreach (var row in Get<AchievementConfig>().tableList)
            yield return (row.Content, 2);
    }

    /// <summary>
    /// Keys are not made distinct, so a missing picture used by two rows is reported twice.
    /// </summary>
    static IEnumerable<string> SpriteKeys() =>
        CodeSpriteKeys
            .Concat(Get<UpgradeConfig>().tableList.Select(r => r.Sprite))
            .Concat(Get<ResearchConfig>().tableList.Select(r => r.Sprite));

    /// <summary>
    /// Tries the text with that many dummy arguments. Format throws when a placeholder's index is
    /// too high or a brace is malformed, but ignores surplus arguments: "{0}/{1}" passes with 2 and
    /// fails with 1, while plain text passes with any number.
    /// </summary>
    static bool Formats(string text, int arguments)
    {
        try
        {
            // The arguments are strings, so a numeric format such as "{0:F1}" is accepted but its
            // specifier is not exercised. Only the absence of an exception matters; the result is
            // dropped.
            string.Format(CultureInfo.InvariantCulture, text, Enumerable.Repeat((object)"x", arguments).ToArray());
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
