using System.Text.Json.Serialization;

namespace Engine.Assets;

/// <summary>
/// A template (prefab) referred to by its resource path (for example "Prefabs/Candy/Candy1"),
/// written in tables as a plain path string. The template registry builds it.
/// </summary>
[JsonConverter(typeof(AssetRefJsonConverter<TemplateRef>))]
public readonly struct TemplateRef : IEquatable<TemplateRef>, IAssetRef<TemplateRef>
{
    readonly string? path;

    /// <summary>The reference to a path; null or "" means none.</summary>
    public TemplateRef(string? path) => this.path = path ?? "";

    /// <summary>No template (prefab).</summary>
    public static TemplateRef Empty => default;

    /// <summary>The resource path; never null, "" for none.</summary>
    public string Path => path ?? "";

    /// <summary>Whether no template (prefab) is referred to.</summary>
    public bool IsEmpty => Path.Length == 0;

    static TemplateRef IAssetRef<TemplateRef>.FromPath(string path) => new(path);

    /// <inheritdoc />
    public bool Equals(TemplateRef other) => string.Equals(Path, other.Path, StringComparison.Ordinal);

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is TemplateRef other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(Path);

    /// <summary>The path.</summary>
    public override string ToString() => Path;

    /// <summary>Same path.</summary>
    public static bool operator ==(TemplateRef left, TemplateRef right) => left.Equals(right);

    /// <summary>Different paths.</summary>
    public static bool operator !=(TemplateRef left, TemplateRef right) => !left.Equals(right);
}
