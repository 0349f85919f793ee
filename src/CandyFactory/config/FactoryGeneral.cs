using Engine.Assets;

/// <summary>Templates of the in-scene factory and workshop widgets.</summary>
public class FactoryGeneral : DataAsset
{
    /// <summary>The new-factory widget.</summary>
    public TemplateRef NewWorldComponent;

    /// <summary>The new-workshop widget.</summary>
    public TemplateRef NewPlantComponent;

    /// <summary>The workshop info widget.</summary>
    public TemplateRef PlantInfoComponent;

    /// <summary>The factory reset widget.</summary>
    public TemplateRef ResetComponent;
}
