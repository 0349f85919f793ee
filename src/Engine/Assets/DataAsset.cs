namespace Engine.Assets;

/// <summary>
/// Base of every data asset: a typed record read from a JSON file whose name is the asset's full
/// class name. The loader fills the public fields and properties, then calls <see cref="OnLoaded"/>.
/// </summary>
public abstract class DataAsset
{
    /// <summary>
    /// Runs once after the file has been read; tables build their lookups here. Throw
    /// <see cref="InvalidDataException"/> for content that cannot be used: the loader reports it
    /// with the file's name.
    /// </summary>
    public virtual void OnLoaded()
    {
    }
}
