using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// Turns one row of the kv table (key, kind, ivalue, fvalue, svalue) back into a value.
/// A row the store could not have written is reported with its key and what is wrong with it, so
/// one bad row costs only itself, not the rest of the save.
/// </summary>
internal static class PreferenceRow
{
    const int KeyColumn = 0;
    const int KindColumn = 1;
    const int IntColumn = 2;
    const int FloatColumn = 3;
    const int StringColumn = 4;

    /// <summary>Reads the row the reader stands on; false, with the key and the reason, when it cannot be read.</summary>
    public static bool TryRead(SqliteDataReader reader, out KeyValuePair<string, PreferenceValue> row, out UnreadableRow unreadable)
    {
        row = default;
        unreadable = default;
        if (reader.IsDBNull(KeyColumn))
        {
            unreadable = new UnreadableRow(null, "a row has no key");
            return false;
        }
        var key = reader.GetString(KeyColumn);
        try
        {
            row = Read(reader, key);
            return true;
        }
        catch (SaveFileDamagedException e)
        {
            unreadable = new UnreadableRow(key, e.Message);
            return false;
        }
    }

    static KeyValuePair<string, PreferenceValue> Read(SqliteDataReader reader, string key)
    {
        var kind = Integer(reader, KindColumn) ?? throw Unreadable(key, "it has no kind");
        var value = kind switch
        {
            (long)PreferenceKind.Int => PreferenceValue.OfInt(Int32(reader, key)),
            (long)PreferenceKind.Float => PreferenceValue.OfFloat(Single(reader, key)),
            (long)PreferenceKind.String => PreferenceValue.OfString(Text(reader, key)),
            _ => throw Unreadable(key, "its kind " + kind + " is unknown"),
        };
        return new KeyValuePair<string, PreferenceValue>(key, value);
    }

    static int Int32(SqliteDataReader reader, string key)
    {
        var value = Integer(reader, IntColumn) ?? throw Unreadable(key, "its integer is missing");
        if (value < int.MinValue || value > int.MaxValue)
            throw Unreadable(key, "its integer " + value + " does not fit 32 bits");
        return (int)value;
    }

    static float Single(SqliteDataReader reader, string key)
    {
        // The store keeps the float's bits beside the REAL; a file written by hand may hold the REAL alone.
        var bits = Integer(reader, IntColumn);
        if (bits != null)
        {
            if (bits < int.MinValue || bits > int.MaxValue)
                throw Unreadable(key, "its float bits " + bits + " do not fit 32 bits");
            return BitConverter.Int32BitsToSingle((int)bits.Value);
        }
        if (reader.IsDBNull(FloatColumn) || reader.GetFieldType(FloatColumn) != typeof(double))
            throw Unreadable(key, "its float is missing");
        return (float)reader.GetDouble(FloatColumn);
    }

    static string Text(SqliteDataReader reader, string key)
    {
        if (reader.IsDBNull(StringColumn) || reader.GetFieldType(StringColumn) != typeof(string))
            throw Unreadable(key, "its text is missing");
        return reader.GetString(StringColumn);
    }

    static long? Integer(SqliteDataReader reader, int column)
    {
        if (reader.IsDBNull(column) || reader.GetFieldType(column) != typeof(long))
            return null;
        return reader.GetInt64(column);
    }

    static SaveFileDamagedException Unreadable(string key, string why) =>
        new("the row of the key \"" + key + "\" cannot be read: " + why);
}
