using System.Text.Json.Serialization;

namespace Engine.Assets;

/// <summary>
/// A sound referred to by its resource path (for example "Sounds/Coin"),
/// written in tables as a plain path string. The backend resolves it to a clip.
/// </summary>
[JsonConverter(typeof(AssetRefJsonConverter<AudioClipRef>))]
public readonly struct AudioClipRef : IEquatable<AudioClipRef>, IAssetRef<AudioClipRef>
{
    readonly string? path;

    /// <summary>The reference to a path; null or "" means none.</summary>
    public AudioClipRef(string? path) => this.path = path ?? "";

    /// <summary>No sound.</summary>
    public static AudioClipRef Empty => default;

    /// <summary>The resource path; never null, "" for none.</summary>
    public string Path => path ?? "";

    /// <summary>Whether no sound is referred to.</summary>
    public bool IsEmpty => Path.Length == 0;

    static AudioClipRef IAssetRef<AudioClipRef>.FromPath(string path) => new(path);

    /// <inheritdoc />
    public bool Equals(AudioClipRef other) => string.Equals(Path, other.Path, StringComparison.Ordinal);

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is AudioClipRef other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(Path);

    /// <summary>The path.</summary>
    public override string ToString() => Path;

    /// <summary>Same path.</summary>
    public static bool operator ==(AudioClipRef left, AudioClipRef right) => left.Equals(right);

    /// <summary>Different paths.</summary>
    public static bool operator !=(AudioClipRef left, AudioClipRef right) => !left.Equals(right);
}
