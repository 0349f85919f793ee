using System.Globalization;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Runtime;

/// <summary>
/// Holds every configuration table and asset, keyed by the full name of its class. The loading
/// state calls <see cref="LoadConfig"/> once; any module then asks <see cref="GetConfig{T}"/>.
/// </summary>
public class ConfigManager : Singleton<ConfigManager>
{
    static ConfigManager() => ProcessState.Join(typeof(ConfigManager), static () => dict.Clear());

    const string ConfigFolder = "Config";

    /// <summary>The loaded assets by full class name ("Factory.FactoryConfig", "SpinConfig").</summary>
    public static Dictionary<string, DataAsset> dict = new(StringComparer.Ordinal);


    /// <summary>The general asset (floating text and guide finger templates).</summary>
    public General? general => GetConfig<General>();

    /// <summary>
    /// Loads every asset of the "Config" folder. A faulty file, a missing table or a research row
    /// without a rate for every factory throws <see cref="DataAssetException"/> naming the file:
    /// the start-up must stop rather than run on part of its tables.
    /// </summary>
    public void LoadConfig()
    {
        var assets = DataAssets.LoadFolder(ConfigFolder);
        ConfigSetCheck.Check(assets, Path.Combine(DataAssets.Root, ConfigFolder));
        AddConfigs(assets);
    }

    /// <summary>Takes loaded assets in order; the first asset of a class wins, later ones are ignored.</summary>
    internal void AddConfigs(IReadOnlyList<DataAsset> assets)
    {
        Log(string.Format(CultureInfo.InvariantCulture, "加载到{0}个配置", assets.Count));
        foreach (var asset in assets)
        {
            var name = FullName(asset.GetType());
            if (!dict.ContainsKey(name))
                Add(name, asset);
        }
    }

    /// <summary>
    /// The asset of class T. One that was not loaded at start is looked for on its own (after a
    /// warning); when there is none, an error line and null.
    /// </summary>
    public static T? GetConfig<T>() where T : DataAsset
    {
        var name = FullName(typeof(T));
        if (dict.TryGetValue(name, out var asset))
            return asset as T;

        EngineLog.Warning("资源没有被加载:" + name);
        var loaded = LoadSingle<T>(name);
        if (loaded != null)
        {
            Add(name, loaded);
            return loaded;
        }
        EngineLog.Error("获取配置发生错误 没有找到此配置:" + name);
        return null;
    }

    static T? LoadSingle<T>(string name) where T : DataAsset
    {
        try
        {
            return DataAssets.Load<T>(ConfigFolder + "/" + name);
        }
        catch (DataAssetException e)
        {
            // At run time a broken file must not crash the caller: report it and answer "not found".
            EngineLog.Error(e.Message);
            return null;
        }
    }

    static void Add(string name, DataAsset asset)
    {
        dict.Add(name, asset);
    }

    static string FullName(Type type) => type.FullName ?? type.Name;
}
