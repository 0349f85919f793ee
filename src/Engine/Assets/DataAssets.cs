using Engine.Runtime;

namespace Engine.Assets;

/// <summary>
/// Loads data assets (the game's tables) from JSON files under <see cref="Root"/>. A file is named
/// after the full name of its class ("Factory.FactoryConfig.json", "SpinConfig.json"); members
/// match the class's public fields and properties by their exact names, enumerations are written
/// as member names, and comments and trailing commas are allowed. Unknown members are an error.
/// </summary>
public static class DataAssets
{
    const string Extension = ".json";

    /// <summary>The folder the asset paths are relative to; by default "assets" beside the program.</summary>
    [field: ProcessWide("the host sets where the data is before it boots")]
    public static string Root { get; set; } = DefaultRoot;

    /// <summary>"assets" beside the program.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Every asset of the folder (its own *.json files, not those of subfolders), in ordinal order
    /// of file name. A missing folder or any faulty file throws <see cref="DataAssetException"/>:
    /// the caller must not go on with only part of its tables.
    /// </summary>
    public static List<DataAsset> LoadFolder(string folder)
    {
        var directory = Path.Combine(Root, folder);
        if (!Directory.Exists(directory))
            throw new DataAssetException(directory, "the data asset folder does not exist");

        var files = Directory.GetFiles(directory, "*" + Extension, SearchOption.TopDirectoryOnly);
        var names = new List<string>(files.Length);
        foreach (var file in files)
            names.Add(Path.GetFileName(file));
        names.Sort(StringComparer.Ordinal);

        var assets = new List<DataAsset>(names.Count);
        foreach (var name in names)
            assets.Add(DataAssetReader.Read(Path.Combine(directory, name)));
        return assets;
    }

    /// <summary>
    /// The asset at Root/<paramref name="path"/>.json (for example "Config/SpinConfig"), or null
    /// when there is no such file. A faulty file throws <see cref="DataAssetException"/>.
    /// </summary>
    public static DataAsset? Load(string path)
    {
        var file = Path.Combine(Root, path + Extension);
        return File.Exists(file) ? DataAssetReader.Read(file) : null;
    }

    /// <summary>Like <see cref="Load"/>, typed: null also when the file holds another class.</summary>
    public static T? Load<T>(string path) where T : DataAsset => Load(path) as T;
}
