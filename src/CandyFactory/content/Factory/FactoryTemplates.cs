using System.Globalization;
using Engine.Assets;
using Engine.Scene;

/// <summary>
/// Registers the builders of the scene's templates: the candy bars and packs by sort id, the box,
/// and the factories by position, and the loader through which every factory builds its scene
/// object at start.
/// </summary>
public static class FactoryTemplates
{
    /// <summary>The factory template path of a factory position from 1.</summary>
    public const string FactoryPathFormat = "Prefabs/Factory/Factory{0}";

    /// <summary>Sort ids whose bar and pack templates are registered.</summary>
    public const int RegisteredSortIDs = 12;

    /// <summary>Registers the bar, pack and box builders; the factories register theirs as they load.</summary>
    public static void Register()
    {
        for (var s = 1; s <= RegisteredSortIDs; s++)
        {
            var sortID = s;
            Templates.Register(Path("Prefabs/Candy/Candy{0}", sortID), () => CandyTemplates.BuildCandy(sortID));
            Templates.Register(Path("Prefabs/Pack/Pack{0}", sortID), () => CandyTemplates.BuildPack(sortID));
        }
        Templates.Register(CandyTemplates.BoxPath, CandyTemplates.BuildBox);
    }

    /// <summary>Registers the factory template of a position (from 0) unless its path already has a builder.</summary>
    public static void RegisterFactory(string path, int index)
    {
        if (Templates.Has(path))
            return;
        Templates.Register(path, () => FactoryTemplate.Build(index, WorkshopsAt(index)));
    }

    // The workshops of the factory at the position, six when the tables are not loaded.
    static int WorkshopsAt(int index)
    {
        var worlds = WorldManager.Instance.WorldList;
        return index < worlds.Count ? Math.Max(1, worlds[index].PlantList.Count) : 6;
    }

    static string Path(string format, int number) => string.Format(CultureInfo.InvariantCulture, format, number);

    /// <summary>The default template path of a factory position from 1.</summary>
    public static string FactoryPath(int number) => Path(FactoryPathFormat, number);
}
