using System.Globalization;
using Microsoft.Data.Sqlite;

/// <summary>Reads single values straight from the save file on disk (read only, beside the running game).</summary>
static class SavedValues
{
    /// <summary>The stored text or number under <paramref name="key"/>, or "missing".</summary>
    public static string Read(string storePath, string key)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = storePath, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT ivalue, fvalue, svalue FROM kv WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return "missing";
        if (!reader.IsDBNull(2))
            return reader.GetString(2);
        if (!reader.IsDBNull(0))
            return reader.GetInt64(0).ToString(CultureInfo.InvariantCulture);
        return reader.IsDBNull(1) ? "missing" : reader.GetDouble(1).ToString(CultureInfo.InvariantCulture);
    }
}
