using System.Text.Json.Serialization;

namespace Engine.Assets;

/// <summary>
/// A picture referred to by its resource path (for example "Sprites/Coin"),
/// written in tables as a plain path string. The backend resolves it to a texture.
/// </summary>
[JsonConverter(typeof(AssetRefJsonConverter<SpriteRef>))]
public readonly struct SpriteRef : IEquatable<SpriteRef>, IAssetRef<SpriteRef>
{
    readonly string? path;

    /// <summary>The reference to a path; null or "" means none.</summary>
    public SpriteRef(string? path) => this.path = path ?? "";

    /// <summary>No picture.</summary>
    public static SpriteRef Empty => default;

    /// <summary>The resource path; never null, "" for none.</summary>
    public string Path => path ?? "";

    /// <summary>Whether no picture is referred to.</summary>
    public bool IsEmpty => Path.Length == 0;

    static SpriteRef IAssetRef<SpriteRef>.FromPath(string path) => new(path);

    /// <inheritdoc />
    public bool Equals(SpriteRef other) => string.Equals(Path, other.Path, StringComparison.Ordinal);

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is SpriteRef other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(Path);

    /// <summary>The path.</summary>
    public override string ToString() => Path;

    /// <summary>Same path.</summary>
    public static bool operator ==(SpriteRef left, SpriteRef right) => left.Equals(right);

    /// <summary>Different paths.</summary>
    public static bool operator !=(SpriteRef left, SpriteRef right) => !left.Equals(right);
}
