using Engine.Assets;

/// <summary>
/// Stand-ins for the templates the tables name that have no real builder yet: the floating label,
/// the guide finger and the in-scene widgets (candies, packs, boxes and factories have their own). Each is a small plain
/// object that can be seen, so a missing model shows as a block instead of a gap or a crash. A
/// path that already has a builder keeps it, and a real builder registered later replaces the
/// stand-in; once every path has its real builder, this folder goes.
/// </summary>
public static class PlaceholderTemplates
{
    /// <summary>Registers a stand-in for every such path that has no builder yet.</summary>
    public static void Register()
    {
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
