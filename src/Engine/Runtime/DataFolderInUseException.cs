namespace Engine.Runtime;

/// <summary>Another copy of the game holds the data folder's lock.</summary>
public sealed class DataFolderInUseException(string folder, Exception inner)
    : Exception("Another copy of CandyFactory is running on the data folder " + folder
        + "; this one does not start there, so neither copy overwrites the other's progress.", inner)
{
    /// <summary>The folder in use.</summary>
    public string Folder { get; } = folder;
}
