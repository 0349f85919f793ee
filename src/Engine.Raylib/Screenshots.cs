using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Saves what has been drawn into the window's back buffer, before it is shown.</summary>
internal static class Screenshots
{
    /// <summary>Writes the frame drawn so far to exactly this path (the extension picks the format); false and an error line when it cannot.</summary>
    public static bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var fullPath = Path.GetFullPath(path);
        try
        {
            var folder = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("The screenshot folder for " + fullPath + " could not be made: " + e.Message);
            return false;
        }
        var image = RL.LoadImageFromScreen();
        var saved = RL.ExportImage(image, fullPath);
        RL.UnloadImage(image);
        if (saved)
            EngineLog.Info("Screenshot saved to " + fullPath);
        else
            EngineLog.Error("The screenshot could not be saved to " + fullPath + " (use a .png path in a writable folder).");
        return saved;
    }
}
