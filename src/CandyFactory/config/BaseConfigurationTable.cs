using System.Globalization;
using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Diagnostics;

/// <summary>
/// A table of rows read from its JSON file. <see cref="tableList"/> keeps the authored order,
/// which several users walk; <see cref="tableDict"/> finds a row by its key, the first row of a
/// key winning. Tables keyed otherwise override <see cref="InitDict"/> with their own dictionary.
/// </summary>
public abstract class BaseConfigurationTable<T> : DataAsset where T : BaseConfig
{
    /// <summary>The rows in authored order; read-only once loaded.</summary>
    public List<T> tableList = [];

    /// <summary>Rows by <see cref="BaseConfig.GetKey"/>; built on load, not read from the file.</summary>
    [JsonIgnore]
    public Dictionary<int, T> tableDict = [];

    /// <summary>Checks that no row is empty and every row's figures are in range, then builds the lookups.</summary>
    public override void OnLoaded()
    {
        for (var i = 0; i < tableList.Count; i++)
        {
            if (tableList[i] == null)
                throw new InvalidDataException("row " + i + " of tableList is null");
            if (tableList[i].FindFault() is string fault)
                throw new InvalidDataException(RowName(i) + ": " + fault);
        }
        InitDict();
    }

    /// <summary>How a message names a row: its place in the list, and its key when it has one ("tableList[3] (key 7)").</summary>
    protected string RowName(int index)
    {
        var key = tableList[index].GetKey();
        var place = "tableList[" + index.ToString(CultureInfo.InvariantCulture) + "]";
        return key == 0 ? place : place + " (key " + key.ToString(CultureInfo.InvariantCulture) + ")";
    }

    /// <summary>Builds the lookups from <see cref="tableList"/>; a later row with a taken key is ignored.</summary>
    public virtual void InitDict()
    {
        tableDict.Clear();
        foreach (var row in tableList)
            tableDict.TryAdd(row.GetKey(), row);
    }

    /// <summary>The row with the key, or null after an error line.</summary>
    public T? GetConfigInfoByKey(int key) => Lookup(tableDict, key);

    /// <summary>The row of a key in one of the table's dictionaries, or null after the table's error line.</summary>
    protected T? Lookup<TKey>(Dictionary<TKey, T> dict, TKey key) where TKey : notnull
    {
        if (dict.TryGetValue(key, out var row))
            return row;
        ReportMissingKey(Convert.ToString(key, CultureInfo.InvariantCulture) ?? "");
        return null;
    }

    /// <summary>The same error line for every table: its full class name, then the key.</summary>
    protected void ReportMissingKey(string key) =>
        EngineLog.Error(string.Format(CultureInfo.InvariantCulture, "{0}:没有找到此值:{1}", GetType().FullName, key));
}
