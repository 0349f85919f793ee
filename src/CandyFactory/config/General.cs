using System.Text.Json.Serialization;
using Engine.Assets;

/// <summary>Templates the start-up pools for the whole game.</summary>
public class General : DataAsset
{
    /// <summary>The floating text.</summary>
    [JsonRequired]
    public TemplateRef LbText;

    /// <summary>The guide finger.</summary>
    [JsonRequired]
    public TemplateRef Finger;
}
