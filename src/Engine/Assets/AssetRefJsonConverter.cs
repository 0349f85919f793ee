/*
 * Turns a path string into T through T's static FromPath and writes its Path back, so one
 * converter serves each reference struct that names it in a JsonConverter attribute.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Assets;

/// <summary>Reads and writes an asset reference as its plain path string; JSON null means none.</summary>
internal sealed class AssetRefJsonConverter<T> : JsonConverter<T> where T : struct, IAssetRef<T>
{
    /// <summary>
    /// Has null tokens handed to Read, which gives them the same empty path as "".
    /// </summary>
    public override bool HandleNull => true;

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
            return T.FromPath("");
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException("A " + typeof(T).Name + " is written as a resource path string, not " + reader.TokenType + ".");
        return T.FromPath(reader.GetString() ?? "");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.Path);
}
