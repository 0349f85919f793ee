using System.Text.Json.Serialization;
using Engine.Assets;

/// <summary>A named picture.</summary>
public class SpriteInfo : BaseConfig
{
    /// <summary>The name the code shows it by (a sprite key).</summary>
    [JsonRequired]
    public string ImageName = "";

    /// <summary>The picture.</summary>
    [JsonRequired]
    public SpriteRef ImageSprite;

    /// <summary>An author's note.</summary>
    public string Explain = "";

    /// <summary>Keyed by <see cref="ImageName"/> instead.</summary>
    public override int GetKey() => 0;

    /// <summary>The sprite key.</summary>
    public string GetStrKey() => ImageName;
}
