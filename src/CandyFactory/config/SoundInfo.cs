using System.Text.Json.Serialization;
using Engine.Assets;

/// <summary>A named sound effect.</summary>
public class SoundInfo : BaseConfig
{
    /// <summary>The name the code plays it by.</summary>
    [JsonRequired]
    public string SoundName = "";

    /// <summary>The sound.</summary>
    [JsonRequired]
    public AudioClipRef SoundAudioClip;

    /// <summary>An author's note.</summary>
    public string Explain = "";

    /// <summary>Keyed by <see cref="SoundName"/> instead.</summary>
    public override int GetKey() => 0;

    /// <summary>The sound name.</summary>
    public string GetStrKey() => SoundName;
}
