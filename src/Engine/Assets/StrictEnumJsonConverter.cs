/*
 * Supplies a converter for any enum type the serializer meets. The factory closes the nested
 * generic converter over that type by reflection, since the type is known only at run time. Each
 * closed converter has its own static name table, which Read searches by ordinal comparison.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Runtime;

namespace Engine.Assets;

/// <summary>
/// Reads enumerations only from their exact member names ("Gold", not "gold", "1" or "Gold, Diamond"),
/// so a mistyped kind in a table is an error instead of a silent wrong value. Writes member names.
/// </summary>
internal sealed class StrictEnumJsonConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(typeToConvert))!;

    sealed class Converter<T> : JsonConverter<T> where T : struct, Enum
    {
        [ProcessWide("a cache of the enumeration's names")]
        static readonly Dictionary<string, T> byName = Build();

        static Dictionary<string, T> Build()
        {
            var names = new Dictionary<string, T>(StringComparer.Ordinal);
            // Two members sharing a value, say A = 1 and B = 1, make that value come up twice with
            // the same GetName result; TryAdd skips the repeat where Add would throw.
            foreach (var value in Enum.GetValues<T>())
                names.TryAdd(Enum.GetName(value)!, value);
            return names;
        }

        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.String)
                throw new JsonException("A " + typeof(T).Name + " is written as a member name string, not " + reader.TokenType + ".");
            var name = reader.GetString() ?? "";
            if (byName.TryGetValue(name, out var value))
                return value;
            // The serializer adds the JSON path and line to this exception, and DataAssetReader
            // builds the reported place from them.
            throw new JsonException("\"" + name + "\" is not a member of " + typeof(T).Name
                + " (members: " + string.Join(", ", byName.Keys) + ").");
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());
    }
}
