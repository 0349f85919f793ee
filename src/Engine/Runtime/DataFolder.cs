using Engine.Diagnostics;

namespace Engine.Runtime;

/// <summary>
/// Where the save and the log live: the --data-dir folder if given, else
/// $XDG_DATA_HOME/CandyFactory, else ~/.local/share/CandyFactory.
/// </summary>
public static class DataFolder
{
    /// <summary>The name of the game's folder under the user's data folder.</summary>
    public const string GameFolderName = "CandyFactory";

    /// <summary>The save file's name inside the data folder.</summary>
    public const string StoreFileName = "prefs.db";

    /// <summary>Picks the data folder and creates it; a folder that cannot be created is logged and still returned.</summary>
    public static string Resolve(string? dataDirArgument)
    {
        var folder = Path.GetFullPath(Choose(dataDirArgument));
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Opening the save there fails in turn, and the store says so to the player.
            EngineLog.Error("The data folder " + folder + " could not be created: " + e.Message);
        }
        return folder;
    }

    /// <summary>The save file in a data folder.</summary>
    public static string StorePath(string folder) => Path.Combine(folder, StoreFileName);

    /// <summary>The log file in a data folder: logs/game.log.</summary>
    public static string LogFilePath(string folder) => Path.Combine(folder, "logs", "game.log");

    static string Choose(string? dataDirArgument)
    {
        if (!string.IsNullOrWhiteSpace(dataDirArgument))
            return dataDirArgument;
        var xdgDataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdgDataHome))
        {
            // The XDG rules say a relative path there is invalid and is to be ignored.
            if (Path.IsPathRooted(xdgDataHome))
                return Path.Combine(xdgDataHome, GameFolderName);
            EngineLog.Warning("XDG_DATA_HOME is not an absolute path (" + xdgDataHome + "); it is ignored.");
        }
        return Path.Combine(HomeFolder(), ".local", "share", GameFolderName);
    }

    static string HomeFolder()
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
        {
            EngineLog.Warning("No home folder is known; the save is kept under the current folder.");
            home = Environment.CurrentDirectory;
        }
        return home;
    }
}
