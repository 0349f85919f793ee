using System.Text.Json.Serialization;
using Engine.Assets;

/// <summary>Templates of the in-scene factory and workshop widgets.</summary>
public class FactoryGeneral : DataAsset
{
    /// <summary>The new-factory widget.</summary>
    [JsonRequired]
    public TemplateRef NewWorldComponent;

    /// <summary>The new-workshop widget.</summary>
    [JsonRequired]
    public TemplateRef NewPlantComponent;

    /// <summary>The workshop info widget.</summary>
    [JsonRequired]
    public TemplateRef PlantInfoComponent;

    /// <summary>The factory reset widget.</summary>
    [JsonRequired]
    public TemplateRef ResetComponent;
}
