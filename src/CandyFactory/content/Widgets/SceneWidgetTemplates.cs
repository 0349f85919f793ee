/// <summary>Registers the in-scene signs, the floating label and the guide finger under the paths the tables name.</summary>
public static class SceneWidgetTemplates
{
    /// <summary>Registers every builder (a later call replaces the earlier ones).</summary>
    public static void Register()
    {
        SceneWidgetKit.Register("Prefabs/PlantInfoComponent", PlantInfoTemplate.Build);
        SceneWidgetKit.Register("Prefabs/NewPlantComponent", NewFloorTemplate.Build);
        SceneWidgetKit.Register("Prefabs/NewWorldComponent", () => NewFloorTemplate.Build<NewWorldComponent>("NewWorldComponent", "Sign_NewFactory"));
        SceneWidgetKit.Register("Prefabs/ResetComponent", ResetWorldTemplate.Build);
        SceneWidgetKit.Register(TimeProgressTemplate.Path, TimeProgressTemplate.Build);
        SceneWidgetKit.Register("Prefabs/LbText", EffectTemplates.FloatingLabel);
        SceneWidgetKit.Register("Prefabs/Finger", EffectTemplates.Finger);
    }
}
