namespace Engine.Assets;

/// <summary>A reference to an asset by its resource path, built from the path string of a table.</summary>
internal interface IAssetRef<TSelf> where TSelf : struct, IAssetRef<TSelf>
{
    /// <summary>The resource path; "" for none.</summary>
    string Path { get; }

    /// <summary>The reference to the given path.</summary>
    static abstract TSelf FromPath(string path);
}
