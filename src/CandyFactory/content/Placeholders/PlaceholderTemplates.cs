using Engine.Assets;

/// <summary>
/// Stand-ins for the templates the tables name that have no real builder yet: candies, packs,
/// factories, the floating label, the guide finger and the in-scene widgets. Each is a small plain
/// object that can be seen, so a missing model shows as a block instead of a gap or a crash. A
/// path that already has a builder keeps it, and a real builder registered later replaces the
/// stand-in; once every path has its real builder, this folder goes.
/// </summary>
public static class PlaceholderTemplates
{
    /// <summary>Candy bar templates, "Prefabs/Candy/Candy1" on, as many as the shipped candy table has.</summary>
    public const int CandyCount = 6;

    /// <summary>Pack templates, "Prefabs/Pack/Pack1" on.</summary>
    public const int PackCount = 6;

    /// <summary>Factory scene templates, "Prefabs/Factory/Factory1" on.</summary>
    public const int FactoryCount = 5;

    /// <summary>Registers a stand-in for every such path that has no builder yet.</summary>
    public static void Register()
    {
        for (var i = 1; i <= CandyCount; i++)
        {
            var tint = PlaceholderModels.Tint(i);
            RegisterMissing("Prefabs/Candy/Candy" + i, () => PlaceholderModels.Candy(tint));
        }
        for (var i = 1; i <= PackCount; i++)
        {
            var tint = PlaceholderModels.Tint(i);
            RegisterMissing("Prefabs/Pack/Pack" + i, () => PlaceholderModels.Pack(tint));
        }
        for (var i = 1; i <= FactoryCount; i++)
        {
            var name = "Factory" + i;
            RegisterMissing("Prefabs/Factory/" + name, () => PlaceholderModels.Factory(name));
        }
        RegisterMissing("Prefabs/LbText", PlaceholderWidgets.FloatingLabel);
        RegisterMissing("Prefabs/Finger", PlaceholderWidgets.Finger);
        RegisterMissing("Prefabs/PlantInfoComponent", () => PlaceholderWidgets.Widget("PlantInfoComponent", "Workshop"));
        RegisterMissing("Prefabs/NewPlantComponent", () => PlaceholderWidgets.Widget("NewPlantComponent", "New workshop"));
        RegisterMissing("Prefabs/NewWorldComponent", () => PlaceholderWidgets.Widget("NewWorldComponent", "New factory"));
        RegisterMissing("Prefabs/ResetComponent", () => PlaceholderWidgets.Widget("ResetComponent", "Reset factory"));
    }

    static void RegisterMissing(string path, Func<Engine.Scene.GameObject> build)
    {
        if (!Templates.Has(path))
            Templates.Register(path, build);
    }
}
