using System.Globalization;
using Engine.Runtime;
using Engine.Storage;
using Microsoft.Data.Sqlite;

namespace CandyFactory.Tests.Game;

/// <summary>A save the player has played: made by a real run of the game, then given gold and diamonds worth keeping.</summary>
static class PlayerSave
{
    public const string GoldText = "123456.5";
    public const long Diamonds = 77;

    // The wallet's keys (the player's wallet is number 0).
    const string GoldKey = "Player_Gold_World_0";
    const string DiamondKey = "Player_Diamond_World_0";

    /// <summary>Runs the game a few frames on the folder, then puts the player's gold and diamonds in its save.</summary>
    public static async System.Threading.Tasks.Task CreateAsync(string folder)
    {
        var (code, _, error) = await GameProcess.RunAsync(["--headless", "--frames", "300", "--data-dir", folder]);
        Assert.True(code == 0, error);
        using var store = SqlitePreferenceStore.Open(DataFolder.StorePath(folder));
        store.SetString(GoldKey, GoldText);
        store.SetInt(DiamondKey, (int)Diamonds);
        store.Flush();
    }

    /// <summary>Holds that the player's gold and diamonds are in the folder's save as they were put there.</summary>
    public static void AssertKept(string folder) => AssertKept(Rows(folder));

    /// <summary>The same for the rows of a save file.</summary>
    public static void AssertKept(IReadOnlyDictionary<string, string> rows)
    {
        Assert.Equal(GoldText, rows.GetValueOrDefault(GoldKey));
        Assert.Equal(Diamonds.ToString(CultureInfo.InvariantCulture), rows.GetValueOrDefault(DiamondKey));
    }

    /// <summary>Every row of the folder's save, its value as text, read without writing anything.</summary>
    public static Dictionary<string, string> Rows(string folder) => FileRows(DataFolder.StorePath(folder));

    /// <summary>Every row of a save file.</summary>
    public static Dictionary<string, string> FileRows(string path)
    {
        // Immutable when no write-ahead log is pending: a read-only mount takes not even SQLite's shared-memory file.
        var wal = new FileInfo(path + "-wal");
        var uri = "file:" + path + "?mode=ro" + (wal.Exists && wal.Length > 0 ? "" : "&immutable=1");
        var builder = new SqliteConnectionStringBuilder { DataSource = uri, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, coalesce(svalue, ivalue, fvalue) FROM kv";
        using var reader = command.ExecuteReader();
        var rows = new Dictionary<string, string>(StringComparer.Ordinal);
        while (reader.Read())
            rows[reader.GetString(0)] = Convert.ToString(reader.GetValue(1), CultureInfo.InvariantCulture) ?? "";
        return rows;
    }
}
