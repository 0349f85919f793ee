using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Runtime;

namespace Engine.Assets;

/// <summary>Reads one data asset file strictly, so that a typo in a table cannot lose a figure silently.</summary>
internal static class DataAssetReader
{
    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        Converters = { new StrictEnumJsonConverter() },
    };

    [ProcessWide("a constant")]
    static readonly byte[] utf8Bom = [0xEF, 0xBB, 0xBF];

    /// <summary>Reads the file as an asset of its class and runs its loaded hook.</summary>
    public static DataAsset Read(string filePath)
    {
        var className = Path.GetFileName(filePath)[..^".json".Length];
        var type = DataAssetTypes.Resolve(className, out var problem)
            ?? throw new DataAssetException(filePath, problem);

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataAssetException(filePath, "cannot be read: " + e.Message, e);
        }

        var asset = Deserialize(filePath, bytes, type);
        try
        {
            asset.OnLoaded();
        }
        catch (InvalidDataException e)
        {
            throw new DataAssetException(filePath, e.Message, e);
        }
        return asset;
    }

    static DataAsset Deserialize(string filePath, byte[] bytes, Type type)
    {
        var json = bytes.AsSpan();
        var hasBom = json.StartsWith(utf8Bom);
        if (hasBom)
            json = json[utf8Bom.Length..];
        try
        {
            return JsonSerializer.Deserialize(json, type, options) as DataAsset
                ?? throw new DataAssetException(filePath, "holds null instead of a " + type.FullName);
        }
        catch (JsonException e)
        {
            var line = (e.LineNumber ?? 0) + 1;
            var position = (e.BytePositionInLine ?? 0) + 1 + (hasBom && line == 1 ? utf8Bom.Length : 0);
            throw new DataAssetException(filePath, line, position, Describe(e), e);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException)
        {
            // The class itself cannot be read (no usable constructor, a member type JSON cannot hold).
            throw new DataAssetException(filePath, "the class " + type.FullName + " cannot be read from JSON: " + e.Message, e);
        }
    }

    /// <summary>The reader's own text without its 0-based place, plus the member path.</summary>
    static string Describe(JsonException e)
    {
        var text = e.Message;
        var cut = text.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut < 0)
            cut = text.IndexOf(" LineNumber: ", StringComparison.Ordinal);
        if (cut >= 0)
            text = text[..cut];
        var missing = text.IndexOf(MissingRequired, StringComparison.Ordinal);
        if (missing >= 0)
            return Place(e) + " misses the required field " + text[(missing + MissingRequired.Length)..].TrimEnd('.');
        return string.IsNullOrEmpty(e.Path) || e.Path == "$" ? text : text + " (at " + e.Path + ")";
    }

    // The reader's own words for an object without a member marked required.
    const string MissingRequired = "was missing required properties including: ";

    static string Place(JsonException e) =>
        string.IsNullOrEmpty(e.Path) || e.Path == "$" ? "the file" : "the row " + e.Path.TrimStart('$', '.');
}
